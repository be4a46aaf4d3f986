/*
 * Assembles the game's scene under the root object as a task that can pause. Each build reloads
 * the shared materials first, since the children and the backdrop are made from them. The first
 * build also creates the long-lived children and waits for the assets loader, whose material
 * BuildBackdrop needs; later ones put the brush back to its starting state. Requests for colours
 * and a page are left in gl for components to serve.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class app
{
    private const float PageHalfWidth = 17.44095f;
    private const float PageHalfHeight = 15.374f;

    /// <summary>Builds the scene's children in order; waits only on the first build, for the application pack.</summary>
    public IEnumerator<Wait?> create_game()
    {
        var root = gameObject;
        // Replaces the shared materials with fresh clones, so it must run before anything below
        // picks one up; mat_level_bg is one of them.
        cf.g.load_cache();
        if (first)
        {
            if (set.DEBUG()) l.addObj(root, DebugName, 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<KDebug>();
            l.addObj(root, "music", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<MusicLoader>();
            cf.g.res = l.addObj(root, "assets", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<AssetsLoader>();
            while (!cf.g.res.complete) yield return Wait.Seconds(0.01f);
            l.addObj(root, InputManagerName, 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<RemoteInputManager>();
        }
        else
        {
            // The same three values a new gl starts with, which is why only a rebuild has to set
            // them.
            gl.color_selected = -1;
            gl.color = new Color32(255, 255, 255, 255);
            gl.brush_clean = true;
        }

        l.addObj(root, "cursor", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<CreateCursor>();
        l.addObj(root, "buttons", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<CreateButtons>();
        // This flag starts out false in gl, so without this line even the first build would carry
        // no request for colours.
        gl.change_colors = true;
        l.addObj(root, "colors", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<CreateColors>();
        gl.nado_meniat_scenu = true;

        bool smallLayout = cf.gg.small();
        ViewFit.Apply(World, smallLayout);
        // The centre of the page (c, b) and its depth (d), used for both the level and its
        // background so that they stay aligned.
        float c = smallLayout ? 0f : 5.97f;
        float b = smallLayout ? (cf.iphonex ? 0.84f : 0f) : 1.895f;
        float d = smallLayout ? (cf.iphonex ? -61.0f : -63.1f) : -53.9f;

        // Shifted by half a page from the centre: the plain small layout gives -17.44095, -15.374
        // and depth -63.1.
        l.addObj(root, "level", c - PageHalfWidth, b - PageHalfHeight, d, 0, 180, 0, 1, 1, 1).AddComponent<PageLoader>();

        var bgLevel = l.addObj(root, "bg-level", c, b, 0, 0, 0, 0, 1, 1, 1);
        bgLevel.IsStatic = true;
        l.addShMesh(bgLevel, l.CreatePlaneMesh(PageHalfWidth * 2, PageHalfHeight * 2, d - 0.05f, 0, 0));
        l.addShMat(bgLevel, cf.g.mat_level_bg);
        // The material is null when "mat/level-bg" did not load, and the texture is then skipped.
        // Otherwise it is this build's clone, so the built-in material keeps its own texture.
        if (cf.g.mat_level_bg != null) cf.g.mat_level_bg.MainTexture = Resources.Load<Texture>("interface.pak/void");

        BuildBackdrop(root, smallLayout);
        l.addObj(root, "menu", 0, 0, 0, 0, 0, 0, 1, 1, 1);
        first = false;
    }

    private static void BuildBackdrop(GameObject root, bool smallLayout)
    {
        // Being static, the method reaches the run's configuration and switches through the root
        // object; these locals take the place of the class names.
        var run = GameRun.Of(root);
        var cf = run.cf;
        var set = run.set;
        var fon = l.addObj(root, "fon", 0, 0, 0, 0, 0, 0, 1, 1, 1);
        l.addCol(fon, "fon");
        fon.Layer = 8;
        fon.IsStatic = true;
        var mesh = smallLayout
            ? l.CreatePlaneMesh(cf.iphonex ? 89.975f : 74.2708f, 41.5608f, -50f, 0, 0)
            : l.CreatePlaneMesh(78.72704f, 44.054443f, -50f, 0, 0);
        if (!smallLayout) fon.LocalPosition = new System.Numerics.Vector3(0.26f, 1.246819f, 0);
        l.addShMesh(fon, mesh);
        l.addShMat(fon, cf.g.res.mat_fon);
        fon.AddComponent<BackdropCover>();

        int edition = set.PRODUCT_ID("none");
        // In the "vyn" family these ids are winter and cars. The other families' ids start at 10
        // and an unknown theme gives 99, so they all use the first atlas.
        bool second = edition is 7 or 8;
        var entry = smallLayout
            ? (second ? a.vyn_fon2.small_fon : a.vyn_fon.small_fon)
            : (second ? a.vyn_fon2.fon : a.vyn_fon.fon);
        l.uv_qremap(fon, entry);
        if (smallLayout && cf.iphonex) l.uv_qremap(fon, a.vyn_fon.fonx);
    }
}
