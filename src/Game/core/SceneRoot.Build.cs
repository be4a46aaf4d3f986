/*
 * Assembles the scene under the root object, as a task that Update starts once it has destroyed
 * the old children. The first build also creates the children that rebuilds spare and pauses until
 * the application pack is complete, because BuildBackdrop takes its material from that pack. Later
 * builds reset the brush instead and run through without a pause. The page and its background are
 * placed from one shared centre and depth, which depend on the layout.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class SceneRoot
{
    private const float PageHalfWidth = 17.44095f;
    private const float PageHalfHeight = 15.374f;

    /// <summary>Builds the scene's children in order; waits only on the first build, for the application pack.</summary>
    public IEnumerator<Wait?> BuildScene()
    {
        var root = GameObject;
        Cache.Instance.LoadShared();
        if (FirstBuild)
        {
            if (Edition.IsDebug()) Toolkit.AddObject(root, DebugName, 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<LogOverlay>();
            Toolkit.AddObject(root, "music", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<MusicLoader>();
            // Stored in the cache before the wait, since the loop below polls it there and
            // BuildBackdrop reads it on every later build too.
            Cache.Instance.AppPack = Toolkit.AddObject(root, "assets", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<AppPackLoader>();
            while (!Cache.Instance.AppPack.Complete) yield return Wait.Seconds(0.01f);
            Toolkit.AddObject(root, InputManagerName, 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<RemoteInputManager>();
        }
        else
        {
            // The State values outlive the destroyed children, so a rebuild has to drop the
            // selected pot and the paint on the brush itself.
            State.SelectedPot = -1;
            State.BrushColour = new Color32(255, 255, 255, 255);
            State.BrushClean = true;
        }

        Toolkit.AddObject(root, "cursor", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<BrushCursor>();
        Toolkit.AddObject(root, "buttons", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<ButtonBar>();
        // Raised before the builder is added, so the request already stands when that component
        // first runs.
        State.PaletteChangeRequested = true;
        Toolkit.AddObject(root, "colors", 0, 0, 0, 0, 0, 0, 1, 1, 1).AddComponent<PaletteBuilder>();
        State.PageChangeRequested = true;

        bool smallLayout = Cache.Configuration.SmallLayout();
        ViewFit.Apply(World, smallLayout);
        // The centre of the page (c, b) and its depth (d). Only the small layout has a notched
        // variant; the large one ignores that flag.
        float c = smallLayout ? 0f : 5.97f;
        float b = smallLayout ? (Cache.NotchedLayout ? 0.84f : 0f) : 1.895f;
        float d = smallLayout ? (Cache.NotchedLayout ? -61.0f : -63.1f) : -53.9f;

        // The level's origin lies half a page left of and below the centre: in the large layout
        // 5.97 - 17.44095 = -11.47095 and 1.895 - 15.374 = -13.479. The page components share this
        // one object.
        var level = Toolkit.AddObject(root, "level", c - PageHalfWidth, b - PageHalfHeight, d, 0, 180, 0, 1, 1, 1);
        level.AddComponent<PageLoader>();
        level.AddComponent<ColourProgress>();
        level.AddComponent<WhereIsItGlow>();
        level.AddComponent<MagnetTaps>();
        level.AddComponent<PageZoom>();

        var bgLevel = Toolkit.AddObject(root, "bg-level", c, b, 0, 0, 0, 0, 1, 1, 1);
        bgLevel.IsStatic = true;
        // The object stays at depth 0 and the mesh carries the depth, 0.05 off the level's (-53.95
        // in the large layout), so that the two do not share a plane.
        Toolkit.AddSharedMesh(bgLevel, Toolkit.CreatePlaneMesh(PageHalfWidth * 2, PageHalfHeight * 2, d - 0.05f, 0, 0));
        Toolkit.AddSharedMaterial(bgLevel, Cache.Instance.LineArtMaterial);
        if (Cache.Instance.LineArtMaterial != null) Cache.Instance.LineArtMaterial.MainTexture = Resources.Load<Texture>("interface.pak/void");

        BuildBackdrop(root, smallLayout);
        Toolkit.AddObject(root, "menu", 0, 0, 0, 0, 0, 0, 1, 1, 1);
        // From here on builds take the else branch and reuse the children that Update leaves
        // alone.
        FirstBuild = false;
    }

    private static void BuildBackdrop(GameObject root, bool smallLayout)
    {
        // A static method has no component to ask, so it finds the run's own cache and edition
        // through the root object.
        var run = GameRun.Of(root);
        var cache = run.Cache;
        var fon = Toolkit.AddObject(root, "fon", 0, 0, 0, 0, 0, 0, 1, 1, 1);
        Toolkit.AddCollider(fon, "fon");
        fon.Layer = 8;
        fon.IsStatic = true;
        var mesh = smallLayout
            ? Toolkit.CreatePlaneMesh(cache.NotchedLayout ? 89.975f : 74.2708f, 41.5608f, -50f, 0, 0)
            : Toolkit.CreatePlaneMesh(78.72704f, 44.054443f, -50f, 0, 0);
        if (!smallLayout) fon.LocalPosition = new System.Numerics.Vector3(0.26f, 1.246819f, 0);
        Toolkit.AddSharedMesh(fon, mesh);
        Toolkit.AddSharedMaterial(fon, cache.Instance.AppPack.BackdropMaterial);
        fon.AddComponent<BackdropCover>();

        // The argument "none" names no theme; ids 7 and 8 take their picture from the second
        // atlas.
        bool second = run.Edition.ProductId("none") is 7 or 8;
        var entry = smallLayout
            ? (second ? Atlases.ColouringBackdrop2.small_fon : Atlases.ColouringBackdrop.small_fon)
            : (second ? Atlases.ColouringBackdrop2.fon : Atlases.ColouringBackdrop.fon);
        Toolkit.ShowAtlasEntry(fon, entry);
        if (smallLayout && cache.NotchedLayout) Toolkit.ShowAtlasEntry(fon, Atlases.ColouringBackdrop.fonx);
    }
}
