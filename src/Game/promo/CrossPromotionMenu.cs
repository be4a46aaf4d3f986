using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The cross-promotion menu: one page per product family (<see cref="RunState.CrossPromotionPage"/>: 1 colouring,
/// 2 dots) showing every sibling edition of that family as a tile that opens its store page, and
/// a button that reopens the menu on the other family.
/// </summary>
[DialogName("AdMenu")]
public sealed class CrossPromotionMenu : DialogBase
{
    /// <summary>The menu was reached through the parental gate: its store links open at once.</summary>
    public bool PastGate;
    /// <summary>The product id whose strip tile was tapped, or −1.</summary>
    public int Selected = -1;
    /// <summary>The name of the tile that shows <see cref="Selected"/>.</summary>
    public string SelectedTile = "";
    /// <summary>Family pages: colouring and dots.</summary>
    public int FamilyCount = 2;
    public float Scale;
    public float Dy;

    public override void MenuCreate()
    {
        bool small = Cache.Configuration.SmallLayout();
        int lang = Cache.Configuration.Shared.Language();
        Scale = small ? 1.33f : 1f;

        var face = small
            ? Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, 15.970317f * Scale, 11.257054f * Scale, 0, 0, 0)
            : Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, 15.89f * Scale, 13.87f * Scale, 0, 0, 0);
        Toolkit.ShowAtlasEntry(face, small ? DialogAtlas.dialog_small : DialogAtlas.dialog);

        float cx = small ? 6.623077f : 3.22f, cz = small ? 4.6230774f : 5.02f;
        var close = Toolkit.DialogButton(GameObject, "mclose", Scale, Scale, Cache.Instance.MenuMaterial2, typeof(CloseButton), cx * Scale, -0.2f, cz * Scale, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(close, DialogAtlas.close);
        if (PastGate) close.GetComponent<CloseButton>()!.Then = "settings";

        string heading = State.CrossPromotionPage switch { 2 => Texts.CrossPromotion.Dots[lang], 3 => Texts.CrossPromotion.Memory[lang], _ => Texts.CrossPromotion.Colouring[lang] };
        Toolkit.DialogLabel(GameObject, heading, 0, 4.26f * Scale, 1.33f * Scale, Color.White, RunState.DialogStyle.ShadowColour, 0, 0);

        Dy = small ? 1.78f * Scale : 1.86f * Scale;
        float t = small ? 1.32f * Scale : 1.38f * Scale;
        List<int> vyn = [], dots = [], mem = [];
        SiblingEditions.AddColouring(Edition, vyn);
        SiblingEditions.AddDots(Edition, dots);
        SiblingEditions.AddMemory(Edition, mem);

        float[] four = [-4.95f * Scale, -1.65f * Scale, 1.65f * Scale, 4.95f * Scale];
        if (State.CrossPromotionPage == 2)
        {
            if (Edition.IsDots())
            {
                BuildTile("r1b1", -2.2f * Scale, Dy, t, dots);
                BuildTile("r1b2", 2.2f * Scale, Dy, t, dots);
                BuildTile("r2b1", 0, -Dy, t, dots);
                Mark("menu3key");
            }
            else
            {
                BuildTile("r1b1", -2.2f * Scale, Dy, t, dots);
                BuildTile("r1b2", 2.2f * Scale, Dy, t, dots);
                BuildTile("r2b1", -2.2f * Scale, -Dy, t, dots);
                BuildTile("r2b2", 2.2f * Scale, -Dy, t, dots);
                Mark("menu4key");
            }
        }
        else
        {
            t *= 0.746f;
            Dy *= 0.9f;
            for (int i = 0; i < 4; i++) BuildTile("r1b" + (i + 1), four[i], Dy, t, vyn);
            if (!Edition.IsColouring())
            {
                // Another family's build promotes all nine colouring editions: a row of five below.
                t *= 0.846f;
                float[] five = [-5.6f * Scale, -2.8f * Scale, 0, 2.8f * Scale, 5.6f * Scale];
                for (int i = 0; i < 5; i++) BuildTile("r2b" + (i + 1), five[i], -Dy, t, vyn);
                Mark("menu9key");
            }
            else
            {
                for (int i = 0; i < 4; i++) BuildTile("r2b" + (i + 1), four[i], -Dy, t, vyn);
                Mark("menu8key");
            }
        }

        float fz = small ? -4.1923075f * Scale : -4.73f * Scale;
        var next = Toolkit.DialogButton(GameObject, "mnext", 4.991f * Scale, 4.991f * Scale * RunState.DialogStyle.ButtonStyle2.Ratio, Cache.Instance.MenuMaterial2, typeof(CrossPromotionOpener), 0, -0.2f, fz, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(next, DialogAtlas.button_2_1);
        var other = next.GetComponent<CrossPromotionOpener>()!;
        other.Family = State.CrossPromotionPage == 2 ? 1 : 2;
        other.PastGate = PastGate;
        string first = State.CrossPromotionPage == 2 ? Texts.CrossPromotion.ColouringLine1[lang] : Texts.CrossPromotion.DotsLine1[lang];
        string second = State.CrossPromotionPage == 2 ? Texts.CrossPromotion.ColouringLine2[lang] : Texts.CrossPromotion.DotsLine2[lang];
        if (second.Length == 0)
        {
            Toolkit.DialogLabel(next, first, 0, 0, 0.85f * Scale, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
        }
        else
        {
            Toolkit.DialogLabel(next, first, 0, -1.4f * Scale, 0.85f * Scale, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
            Toolkit.DialogLabel(next, second, 0, 1.4f * Scale, 0.85f * Scale, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
        }
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>A store tile named <paramref name="name"/> for the first edition of <paramref name="list"/>, which it takes off the list.</summary>
    public void BuildTile(string name, float x, float y, float size, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // An edition's own build lists one sibling fewer than its family's page has places for.
        if (list.Count == 0) return;
        int id = list[0];
        if (id == Selected) SelectedTile = name;
        Toolkit.CrossPromotionTile(GameObject, id, x, y, size, false, 1, name, PastGate);
        list.RemoveAt(0);
    }

    /// <summary>Adds an empty child named <paramref name="mark"/>, which tells which page layout was built.</summary>
    public void Mark(string mark) => _ = new GameObject(mark, GameObject);
}
