/*
 * Checks when a resource store reads a file again and when it hands out what it already has. Each
 * test loads an asset, unloads what is unused and changes the file in between, so the text that
 * comes back tells whether the file was read again. An asset still referenced must come back as
 * the same object; a dropped or missing one must be looked up afresh.
 */
using Paintpots.Engine.Tests.Storage;

namespace Paintpots.Engine.Tests.Loading;

public sealed class ResourceStoreTests
{
    [Fact]
    public void An_asset_still_held_after_an_unload_is_found_again_without_reading_it()
    {
        using var folder = new TempFolder();
        var file = BuiltIn(folder, "menu.pak/sheet", "first");
        var store = new ResourceStore(folder.Path);
        var held = store.Load<TextAsset>("menu.pak/sheet");

        store.UnloadUnused();
        File.WriteAllText(file, "second");

        Assert.Same(held, store.Load<TextAsset>("menu.pak/sheet"));
        // This use after the unload also keeps the asset reachable until here, so it cannot be
        // collected early.
        Assert.Equal("first", held!.Text);
    }

    [Fact]
    public void An_asset_nothing_holds_is_read_again_after_an_unload()
    {
        using var folder = new TempFolder();
        var file = BuiltIn(folder, "menu.pak/sheet", "first");
        var store = new ResourceStore(folder.Path);
        LoadAndDrop(store);

        store.UnloadUnused();
        File.WriteAllText(file, "second");

        Assert.Equal("second", store.Load<TextAsset>("menu.pak/sheet")!.Text);
    }

    [Fact]
    public void A_missing_asset_is_looked_for_again_after_an_unload()
    {
        using var folder = new TempFolder();
        var store = new ResourceStore(folder.Path);
        // This miss must come before the file is written, as it gives the store a failed lookup to
        // forget.
        Assert.Null(store.Load<TextAsset>("menu.pak/sheet"));

        BuiltIn(folder, "menu.pak/sheet", "arrived");
        store.UnloadUnused();

        Assert.Equal("arrived", store.Load<TextAsset>("menu.pak/sheet")!.Text);
    }

    // Kept out of line so that no local of the caller keeps the asset alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(ResourceStore store) => Assert.NotNull(store.Load<TextAsset>("menu.pak/sheet"));

    /// <summary>
    /// Writes the file where the store looks for it: "menu.pak/sheet" becomes
    /// builtin/menu.pak/sheet.bytes under the folder, so menu.pak is a directory here. Returns the
    /// path, so that a test can overwrite the file.
    /// </summary>
    private static string BuiltIn(TempFolder folder, string path, string text)
    {
        var file = Path.Combine(folder.Path, "builtin", path + ".bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }
}
