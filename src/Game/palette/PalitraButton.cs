using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// One picker of the colour editor: the smooth field (<see cref="analog"/>) read bilinearly where
/// the pointer's ray meets it, or the grid of ready colours read by the single texel of the cell
/// under the pointer. The colour under the pointer tints the preview circle; a release makes it
/// the selected pot's colour on this page and closes the editor.
/// </summary>
public sealed class PalitraButton : GameBehaviour
{
    /// <summary>How far the pointer's ray reaches.</summary>
    private const float RayLength = 10000f;

    /// <summary>The preview circle, tinted with the colour under the pointer.</summary>
    public GameObject? hov;
    /// <summary>The circle with the brush colour the editor opened with.</summary>
    public GameObject? con;
    /// <summary>The last colour found under the pointer.</summary>
    public Color color_hover;
    /// <summary>True for the smooth field, false for the grid of cells.</summary>
    public bool analog = true;
    /// <summary>The editor's dialog animation.</summary>
    public DefaultMenu? menu;

    private bool PointerDriven => gl.input is gl.Input.Mouse or gl.Input.Touch;

    protected override void Start() => menu = gameObject.Parent?.GetComponent<DefaultMenu>();

    protected override void OnPointerOver()
    {
        if (PointerDriven) OnOver();
    }

    protected override void OnPointerUp()
    {
        if (PointerDriven) OnUp();
    }

    /// <summary>Reads the colour under the pointer into <see cref="color_hover"/> and shows it in the preview circle.</summary>
    public void OnOver()
    {
        if (menu is { delete: true }) return;
        var camera = World.MainCamera;
        if (camera != null && Physics.Raycast(camera.ScreenPointToRay(new Vector2(cf.mouse_x(), cf.mouse_y())), out var hit, RayLength))
        {
            var texture = hit.gameObject.GetComponent<MeshRenderer>()?.sharedMaterial?.MainTexture;
            if (texture != null) color_hover = read(texture, hit.textureCoord, analog);
        }
        if (hov != null) l.chMeshColor(hov, color_hover);
    }

    /// <summary>
    /// The colour of <paramref name="texture"/> at texture coordinate <paramref name="uv"/> of the
    /// picker: the bilinear sample on the smooth field; on the grid, the texel the cell area of the
    /// 32 × 32 texture puts there.
    /// </summary>
    public static Color read(Texture texture, Vector2 uv, bool analog)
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
    public void OnUp()
    {
        if (menu is { delete: true }) return;
        if (hov != null && con != null && gl.color_selected >= 0)
        {
            // The circles' alpha follows the dialog's fades; only the colour counts.
            Color32 picked = l.getMeshColor(hov) with { a = 1 }, shown = l.getMeshColor(con) with { a = 1 };
            if (!l.coloreq(picked, shown))
            {
                gl.color = picked;
                cf.gg.set_custom_color(gl.color_selected, gl.color);
                World.Find("color" + gl.color_selected)?.GetComponentInChildren<ColorPot>()?.restart();
                // Kept at once, as a wipe is: a chosen colour must not go back after a crash.
                cf.gg.save();
            }
        }
        gl.delete_menu = true;
        l.play(Run, cf.g.snd_button, 1);
    }
}
