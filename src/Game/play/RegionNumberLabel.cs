/*
 * Draws one region's label and keeps it in step with the page's progress record. Start picks the
 * label's form once from the user's setting, builds its parts and leaves it hidden. Update then
 * polls the record and lets Toggle set up a fade, which later Updates carry out through the
 * object's scale and SetColour. WasShown, Timer and the From and To fields hold the state between
 * frames. Number, ColourNumber, ShadowNumber, Kind and Size must be set before Start runs, since
 * it builds from them.
 */
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A region's label: a digit, a colour mark, a sum or difference, a letter or a symbol. It shows
/// while its region is uncoloured and its layer visible, fading in and out as the record changes.
/// </summary>
public sealed class RegionNumberLabel : GameBehaviour
{
    private const float FadeSeconds = 0.6f;

    public int Number;
    public int ColourNumber;
    /// <summary>
    /// One-based: a plain label shows it as its digit, and a symbol label looks up entry
    /// ShadowNumber - 1.
    /// </summary>
    public int ShadowNumber;
    /// <summary>
    /// Layout of a sum or difference: 2 sets the digits side by side, higher values stack them, and
    /// 1 or less shows a single digit. Distinct from the private kind, which is the user's label
    /// setting.
    /// </summary>
    public int Kind;
    public float Size = 1f;
    public int ShowAfter;
    /// <summary>
    /// Reads the other way round from its name: true while the label is hidden or fading out, false
    /// while it shows or fades in. It starts true to match the hidden state Start leaves.
    /// </summary>
    public bool WasShown = true;
    public int Frame = 1;
    public bool Fading;
    public float Timer;
    public Vector3 ScaleFrom, ScaleTo;
    public Color FadeFrom, FadeTo;
    public GameObject Shadow = null!;
    public GameObject? Left, Right;
    public TextMesh? Label;
    /// <summary>The shape mark of the label's colour, beside it, for eyes that tell colours apart poorly.</summary>
    public TextMesh? Mark;
    private int kind;

    protected override void Start()
    {
        Shadow = GameObject;
        kind = Cache.Configuration.ActiveUser.LabelKind();
        if (kind is 6 or 7)
        {
            // Toggle multiplies its scales by Size, so this shrink to a fifth carries through
            // every later fade; 0.8 becomes 0.16.
            Size *= 0.2f;
            Label = GameObject.AddComponent<TextMesh>();
            var font = kind == 6 ? Cache.Instance.TextFont : Cache.Instance.SymbolFont;
            Label.Font = font;
            Label.Color = Color.Black;
            Label.Anchor = TextAnchor.MiddleCenter;
            Label.Text = State.SymbolOfColour[Math.Clamp(ShadowNumber - 1, 0, State.SymbolOfColour.Length - 1)];
        }
        else
        {
            Toolkit.SetMeshColour(GameObject, Color.White);
            Toolkit.SetSharedMaterial(GameObject, Cache.Instance.LabelMaterial);
            if (kind == 2)
            {
                Toolkit.ShowAtlasEntry(GameObject, DigitEntry(10));
                Toolkit.SetMeshColour(GameObject, Cache.Configuration.SlotColour(ColourNumber));
            }
            else if (kind is 3 or 4 or 5 && Kind > 1) BuildOperation();
            else Toolkit.ShowAtlasEntry(GameObject, DigitEntry(ShadowNumber));
        }
        // Symbol labels already name their colour by a shape.
        if (Cache.Configuration.Shared.ShapeMarks && kind != 7) AddMark();
        // Comes last so that the operation's digits and the mark are hidden too; the first fade-in
        // enables them together.
        SetShown(false);
    }

    protected override void Update()
    {
        // Runs 1 to 4 and, with Number added below, spreads the record checks over four frames:
        // label 5 checks when Frame is 4, label 6 when it is 3.
        Frame = Frame % 4 + 1;
        var config = Cache.Configuration;
        if (Fading)
        {
            Timer += Time.DeltaTime;
            // Capped at 1 so that a long last frame ends exactly on the target scale and colour.
            float k = Math.Min(1f, Timer / FadeSeconds);
            Shadow.LocalScale = Vector3.Lerp(ScaleFrom, ScaleTo, k);
            SetColour(Color.Lerp(FadeFrom, FadeTo, k));
            if (Timer >= FadeSeconds)
            {
                Fading = false;
                if (WasShown) SetShown(false);
            }
        }
        else if ((Frame + Number) % 4 == 1)
        {
            int q = config.ColouredCount();
            bool coloured = config.IsColoured(Number);
            // With ShowAfter 12, a hidden label of an uncoloured region stays hidden at 11
            // coloured regions and fades in at 12. A shown one fades out when its region is
            // coloured or the count drops below 12. A change during a fade waits until that fade
            // ends.
            if ((coloured != WasShown && q >= ShowAfter) || (!WasShown && q < ShowAfter)) Toggle();
        }

        if (State.PageChangeRequested)
        {
            GameObject.World.Destroy(GameObject);
            return;
        }
        if (kind == 2)
        {
            // Taken from the palette again each frame, so a changed slot colour shows at once;
            // keeping the present alpha leaves a running fade undisturbed.
            var c = (Color)config.SlotColour(ColourNumber);
            SetColour(c with { A = Colour().A });
        }
    }

    /// <summary>Switches the label's renderers, its parts' included.</summary>
    public void SetShown(bool state)
    {
        if (Label != null) Label.Enabled = state;
        if (Mark != null) Mark.Enabled = state;
        var own = GetComponent<MeshRenderer>();
        if (own != null) own.Enabled = state;
        if (Left?.GetComponent<MeshRenderer>() is { } l1) l1.Enabled = state;
        if (Right?.GetComponent<MeshRenderer>() is { } r1) r1.Enabled = state;
    }

    /// <summary>Colours the label and its parts.</summary>
    public void SetColour(Color c)
    {
        // The mark stays black whatever the label's colour and follows only its alpha, so both
        // fade together.
        if (Mark != null) Mark.Color = Color.Black with { A = c.A };
        if (Label != null)
        {
            Label.Color = c;
            return;
        }
        Toolkit.SetMeshColour(GameObject, c);
        if (Left != null) Toolkit.SetMeshColour(Left, c);
        if (Right != null) Toolkit.SetMeshColour(Right, c);
    }

    /// <summary>The label's colour now.</summary>
    public Color Colour() => Label != null ? Label.Color : Toolkit.MeshColour(GameObject);

    /// <summary>The menu atlas entry of digit <paramref name="n"/> (0–9), the circle (10), minus (11) or plus (12).</summary>
    public static float[] DigitEntry(int n) => n switch
    {
        0 => DialogAtlas.num_0, 1 => DialogAtlas.num_1, 2 => DialogAtlas.num_2, 3 => DialogAtlas.num_3, 4 => DialogAtlas.num_4,
        5 => DialogAtlas.num_5, 6 => DialogAtlas.num_6, 7 => DialogAtlas.num_7, 8 => DialogAtlas.num_8, 9 => DialogAtlas.num_9,
        10 => DialogAtlas.num_circle, 11 => DialogAtlas.num_minus, 12 => DialogAtlas.num_plus,
        _ => DialogAtlas.num_0,
    };

    private void Toggle()
    {
        WasShown = !WasShown;
        Timer = 0;
        Fading = true;
        var current = Colour();
        FadeFrom = current;
        FadeTo = current;
        ScaleFrom = Shadow.LocalScale;
        if (WasShown)
        {
            FadeFrom = current with { A = 1f };
            FadeTo = current with { A = 0f };
            ScaleTo = Vector3.One * (2f * Size);
        }
        else
        {
            SetShown(true);
            FadeFrom = current with { A = 0f };
            FadeTo = current with { A = 1f };
            ScaleFrom = Vector3.One * (0.1f * Size);
            ScaleTo = Vector3.One * Size;
            // The fade's first step comes only in the next Update, so the start values are applied
            // now; otherwise the label would appear for a frame at its old scale and alpha.
            SetColour(FadeFrom);
            Shadow.LocalScale = ScaleFrom;
        }
    }

    private void BuildOperation()
    {
        string text = kind switch { 3 => PlayBuilders.NextSum(Run, ShadowNumber), 4 => PlayBuilders.NextDifference(Run, ShadowNumber), _ => PlayBuilders.NextSumOrDifference(Run, ShadowNumber) };
        // The text is read by position as digit, sign, digit: "7-2" puts 7 left, 2 right and the
        // minus on this object's own quad. Anything shorter falls back to the plain digit.
        if (text.Length < 3)
        {
            Toolkit.ShowAtlasEntry(GameObject, DigitEntry(ShadowNumber));
            return;
        }
        bool across = Kind == 2;
        Left = Part("left", across ? new Vector3(-0.7f, 0, 0) : new Vector3(0, 0.84f, 0), text[0] - '0');
        Right = Part("right", across ? new Vector3(0.7f, 0, 0) : new Vector3(0, -0.84f, 0), text[2] - '0');
        Toolkit.ShowAtlasEntry(GameObject, DigitEntry(text[1] == '+' ? 12 : 11));
    }

    // In the label's own units: a text label's are those of its font, a quad label's its width.
    private void AddMark()
    {
        // Needs Label and Left already settled, so this runs after the label is built. Text labels
        // are scaled by a further 0.2, which brings 0.75 to the quads' 0.15 and 4.6 to 0.92, close
        // to their 0.95.
        bool text = Label != null;
        bool across = kind is 3 or 4 or 5 && Kind == 2 && Left != null;
        float beside = text ? 4.6f : across ? 1.55f : 0.95f;
        float scale = text ? 0.75f : 0.15f;
        var mark = new GameObject("mark", GameObject) { LocalPosition = new Vector3(beside, 0, 0), LocalScale = new Vector3(scale, scale, 1) };
        Mark = mark.AddComponent<TextMesh>();
        Mark.Font = Cache.Instance.SymbolFont;
        if (Cache.Instance.SymbolFont != null) Mark.SharedMaterial = Cache.Instance.SymbolFont.Material;
        Mark.Color = Color.Black;
        Mark.Anchor = TextAnchor.MiddleCenter;
        Mark.Text = ShapeMark(ColourNumber);
    }

    /// <summary>The shape mark of palette slot <paramref name="slot"/>: one of the symbol font's shapes, the same on its pot.</summary>
    public static string ShapeMark(int slot) => Texts.Common.ShapeLetters[Math.Abs(slot) % PlayBuilders.ShapeCount];

    private GameObject Part(string partName, Vector3 position, int digit)
    {
        var part = new GameObject(partName, GameObject) { LocalPosition = position };
        Toolkit.AddSharedMesh(part, Mesh.Quad());
        Toolkit.AddSharedMaterial(part, Cache.Instance.LabelMaterial);
        Toolkit.SetMeshColour(part, Color.White);
        Toolkit.ShowAtlasEntry(part, DigitEntry(digit));
        return part;
    }
}
