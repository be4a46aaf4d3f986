using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// One picker of the colour editor: the smooth field (<see cref="Smooth"/>) read bilinearly where
/// the pointer's ray meets it, or the grid of ready colours read by the single texel of the cell
/// under the pointer. The colour under the pointer tints the preview circle; a release makes it
/// the selected pot's colour on this page and closes the editor.
/// </summary>
public sealed class ColourPicker : Clickable
{
    /// <summary>How far the pointer's ray reaches.</summary>
    private const float RayLength = 10000f;

    /// <summary>The preview circle, tinted with the colour under the pointer.</summary>
    public GameObject? Preview;
    /// <summary>The circle with the brush colour the editor opened with.</summary>
    public GameObject? OpeningColour;
    /// <summary>The last colour found under the pointer.</summary>
    public Color HoverColour;
    /// <summary>True for the smooth field, false for the grid of cells.</summary>
    public bool Smooth = true;
    /// <summary>The editor's dialog animation.</summary>
    public DialogAnimator? Dialog;

    protected override void Start() => Dialog = GameObject.Parent?.GetComponent<DialogAnimator>();

    /// <summary>Reads the colour under the pointer into <see cref="HoverColour"/> and shows it in the preview circle.</summary>
    public override void OnOver()
    {
        if (Dialog is { Closing: true }) return;
        var camera = World.MainCamera;
        if (camera != null && Physics.Raycast(camera.ScreenPointToRay(new Vector2(Cache.PointerX(), Cache.PointerY())), out var hit, RayLength))
        {
            var texture = hit.GameObject.GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture;
            if (texture != null) HoverColour = ColourAt(texture, hit.TextureCoord, Smooth);
        }
        if (Preview != null) Toolkit.SetMeshColour(Preview, HoverColour);
    }

    /// <summary>
    /// The colour of <paramref name="texture"/> at texture coordinate <paramref name="uv"/> of the
    /// picker: the bilinear sample on the smooth field; on the grid, the texel the cell area of the
    /// 32 × 32 texture puts there.
    /// </summary>
    public static Color ColourAt(Texture texture, Vector2 uv, bool analog)
    {
        if (analog) return texture.GetPixelBilinear(uv.X, uv.Y);
        int x = (int)((uv.X * 0.375f + 0.0625f) * 32);
        int y = (int)((uv.Y * 0.15625f + 0.78125f) * 32);
        return texture.GetPixel(x, y);
    }

    /// <summary>
    /// The release: a colour other than the one the editor opened with becomes the brush and the
    /// selected pot's colour on this page, and the pot grows in with it. The editor closes either way.
    /// </summary>
    public override void OnUp()
    {
        if (Dialog is { Closing: true }) return;
        if (Preview != null && OpeningColour != null && State.SelectedPot >= 0)
        {
            // The circles' alpha follows the dialog's fades; only the colour counts.
            Color32 picked = Toolkit.MeshColour(Preview) with { A = 1 }, shown = Toolkit.MeshColour(OpeningColour) with { A = 1 };
            if (!Toolkit.SameColour(picked, shown))
            {
                State.BrushColour = picked;
                Cache.Configuration.SetEditedColour(State.SelectedPot, State.BrushColour);
                World.Find("color" + State.SelectedPot)?.GetComponentInChildren<ColorPot>()?.Restart();
                // Kept at once, as a wipe is: a chosen colour must not go back after a crash.
                Cache.Configuration.Save();
            }
        }
        State.CloseDialogRequested = true;
        Toolkit.PlaySound(Run, Cache.Instance.ButtonSound, 1);
    }
}
