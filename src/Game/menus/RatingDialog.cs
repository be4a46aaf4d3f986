using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The rating prompt: a picture, five stars, "Rate it now", "No, thanks" and "Remind me later".
/// Not a <see cref="DialogBase"/>: it builds itself once no other dialog is on screen.
/// </summary>
[DialogName("Rate")]
public sealed class RatingDialog : GameBehaviour
{
    public bool Created;
    /// <summary>The dialog "No, thanks" reopens ("settings"), or "none".</summary>
    public string Then = "none";
    /// <summary>The prompt was reached through the parental gate, so "Rate it now" opens the store at once.</summary>
    public bool PastGate;

    private const float CheckAspect = 0.6953096f / 0.92807335f;

    protected override void OnDestroy() => DialogLifeCycle.Release(this);

    protected override void Update()
    {
        DialogLifeCycle.CloseOnBackKey(this);
        DialogLifeCycle.BuildWhenAlone(this, ref Created, Build);
    }

    private void Build()
    {
        float d = Cache.Configuration.SmallLayout() ? 1.3f : 1f;
        int lang = Cache.Configuration.Shared.Language();
        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, d * RunState.DialogStyle.Background.Width, d * RunState.DialogStyle.Background.Height, 0, 0, 0);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog);

        float pictureY = d * 8.5f * 0.5f;
        var picture = Toolkit.DialogButton(GameObject, "rate-bg", pictureY * 7 * 0.125f, pictureY, Cache.Instance.AppPack.RatingMaterial, typeof(RateButton), 2.4f * d, 0, 0.2f * d, 1, 1);
        Toolkit.ShowAtlasEntry(picture, RateAtlas.rate2);
        // The picture lies on the face: the buttons that reach over it are drawn after it.
        var own = picture.GetComponent<MeshRenderer>()!;
        own.Material = Cache.Instance.AppPack.RatingMaterial;
        if (own.SharedMaterial != null && face.GetComponent<MeshRenderer>()?.SharedMaterial is { } under)
            own.SharedMaterial.RenderQueue = under.RenderQueue;
        for (int k = 1; k <= 5; k++)
        {
            var star = Toolkit.DialogButton(GameObject, "star" + k, 0.75f * d, 0.75f * d, Cache.Instance.MenuMaterial2, typeof(RateButton), -3.3f * d + (k - 1) * 0.8f * d, 0, -0.77f * d, 1, 1);
            Toolkit.ShowAtlasEntry(star, DialogAtlas.star);
        }

        // The heading spans the face; the lines beside the picture stop short of it.
        float faceWidth = d * RunState.DialogStyle.Background.Width * 0.88f, beside = 4.4f * d;
        MenuLabels.Fit(Toolkit.DialogLabel(GameObject, Texts.Rating.Line1[lang], 0, 1.78f * d, 1.12f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0), faceWidth);
        MenuLabels.Fit(Toolkit.DialogLabel(GameObject, Texts.Rating.Line2[lang], 1.66f * d, 0.45f * d, 1.12f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0), beside);
        if (Texts.Rating.Line3[lang] != "")
            MenuLabels.Fit(Toolkit.DialogLabel(GameObject, Texts.Rating.Line3[lang], 1.66f * d, -0.05f * d, 1.12f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0), beside);

        float checkX = 1.32f * 0.87f * d;
        var remind = Toolkit.DialogButton(GameObject, "rem", checkX, checkX * CheckAspect, Cache.Instance.MenuMaterial2, typeof(RemindLaterCheckbox), -1.66f * d - 1.1f * d, -0.2f, -3 * d, 1.1f, 0.75f);
        remind.GetComponent<RemindLaterCheckbox>()!.Kind = 0;
        Toolkit.DialogLabel(GameObject, Texts.Rating.Remind[lang], 2.2f * d, -3 * d, 0.9f * d, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 1);

        float okX = 4.0416f * d;
        var ok = Toolkit.DialogButton(GameObject, "ok", okX, okX * RunState.DialogStyle.ButtonStyle2.Ratio, Cache.Instance.MenuMaterial2, typeof(RateButton), -1.66f * d, -0.2f, -1.88f * d, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(ok, DialogAtlas.button_2_1);
        Toolkit.DialogLabel(ok, Texts.Rating.Ok[lang], 0, 0, 0.7f * d, RunState.DialogStyle.Button1TextColour, RunState.DialogStyle.Button1ShadowColour, 1, 0);
        ok.GetComponent<RateButton>()!.PastGate = PastGate;

        float noX = 4.0416f * d * RunState.DialogStyle.ButtonStyle2.Ratio / RunState.DialogStyle.ButtonStyle1.Ratio;
        var no = Toolkit.DialogButton(GameObject, "no", noX, RunState.DialogStyle.ButtonStyle1.Ratio * noX, Cache.Instance.MenuMaterial2, typeof(CloseButton), 2.18f * d, -0.2f, -1.88f * d, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(no, DialogAtlas.button_1_2);
        Toolkit.DialogLabel(no, Texts.Rating.No[lang], 0, 0, 0.7f * d, RunState.DialogStyle.Button2TextColour, RunState.DialogStyle.Button2ShadowColour, 1, 0);
        no.GetComponent<CloseButton>()!.Then = Then;
    }
}
