using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The rating prompt: a picture, five stars, "Rate it now", "No, thanks" and "Remind me later".
/// Not a <see cref="BaseMenu"/>: it builds itself once no other dialog is on screen.
/// </summary>
public sealed class Rate : GameBehaviour
{
    public bool created;
    /// <summary>The dialog "No, thanks" reopens ("settings"), or "none".</summary>
    public string show = "none";
    /// <summary>The prompt was reached through the parental gate, so "Rate it now" opens the store at once.</summary>
    public bool force_protect;

    private const float CheckAspect = 0.6953096f / 0.92807335f;

    protected override void OnDestroy() => DialogLifeCycle.Release(this);

    protected override void Update()
    {
        DialogLifeCycle.CloseOnBackKey(this);
        DialogLifeCycle.BuildWhenAlone(this, ref created, Build);
    }

    private void Build()
    {
        float d = cf.gg.small() ? 1.3f : 1f;
        int lang = cf.gg.s.lang();
        var face = l.menu_bg2(gameObject, cf.g.mat_menu, d * gl.def.backgr.xs, d * gl.def.backgr.ys, 0, 0, 0);
        l.uv_qremap(face, a_menu.dialog);

        float picture_y = d * 8.5f * 0.5f;
        var picture = l.menu_button3(gameObject, "rate-bg", picture_y * 7 * 0.125f, picture_y, cf.g.res.mat_rate, typeof(RateButton), 2.4f * d, 0, 0.2f * d, 1, 1);
        l.uv_qremap(picture, a_rate.rate2);
        // The picture lies on the face: the buttons that reach over it are drawn after it.
        var own = picture.GetComponent<MeshRenderer>()!;
        own.material = cf.g.res.mat_rate;
        if (own.sharedMaterial != null && face.GetComponent<MeshRenderer>()?.sharedMaterial is { } under)
            own.sharedMaterial.RenderQueue = under.RenderQueue;
        for (int k = 1; k <= 5; k++)
        {
            var star = l.menu_button3(gameObject, "star" + k, 0.75f * d, 0.75f * d, cf.g.mat_menu2, typeof(RateButton), -3.3f * d + (k - 1) * 0.8f * d, 0, -0.77f * d, 1, 1);
            l.uv_qremap(star, a_menu.star);
        }

        // The heading spans the face; the lines beside the picture stop short of it.
        float face_width = d * gl.def.backgr.xs * 0.88f, beside = 4.4f * d;
        MenuLabels.fit(l.menu_text2(gameObject, loc.rate.text1[lang], 0, 1.78f * d, 1.12f * d, gl.def.fg, gl.def.bg, 0, 0), face_width);
        MenuLabels.fit(l.menu_text2(gameObject, loc.rate.text2[lang], 1.66f * d, 0.45f * d, 1.12f * d, gl.def.fg, gl.def.bg, 0, 0), beside);
        if (loc.rate.text3[lang] != "")
            MenuLabels.fit(l.menu_text2(gameObject, loc.rate.text3[lang], 1.66f * d, -0.05f * d, 1.12f * d, gl.def.fg, gl.def.bg, 0, 0), beside);

        float check_x = 1.32f * 0.87f * d;
        var remind = l.menu_button3(gameObject, "rem", check_x, check_x * CheckAspect, cf.g.mat_menu2, typeof(ShButtons), -1.66f * d - 1.1f * d, -0.2f, -3 * d, 1.1f, 0.75f);
        remind.GetComponent<ShButtons>()!.type = 0;
        l.menu_text2(gameObject, loc.rate.remind[lang], 2.2f * d, -3 * d, 0.9f * d, gl.def.fg, gl.def.bg, 0, 1);

        float ok_x = 4.0416f * d;
        var ok = l.menu_button3(gameObject, "ok", ok_x, ok_x * gl.def.b2.ratio, cf.g.mat_menu2, typeof(RateButton), -1.66f * d, -0.2f, -1.88f * d, 1.1f, 0.75f);
        l.uv_qremap(ok, a_menu.button_2_1);
        l.menu_text2(ok, loc.rate.ok[lang], 0, 0, 0.7f * d, gl.def.b1fg, gl.def.b1bg, 1, 0);
        ok.GetComponent<RateButton>()!.force_protect = force_protect;

        float no_x = 4.0416f * d * gl.def.b2.ratio / gl.def.b1.ratio;
        var no = l.menu_button3(gameObject, "no", no_x, gl.def.b1.ratio * no_x, cf.g.mat_menu2, typeof(DefaultButtonClose), 2.18f * d, -0.2f, -1.88f * d, 1.1f, 0.75f);
        l.uv_qremap(no, a_menu.button_1_2);
        l.menu_text2(no, loc.rate.no[lang], 0, 0, 0.7f * d, gl.def.b2fg, gl.def.b2bg, 1, 0);
        no.GetComponent<DefaultButtonClose>()!.show = show;
    }
}
