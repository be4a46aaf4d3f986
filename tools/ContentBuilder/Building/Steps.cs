using Paintpots.ContentBuilder.Art;
using Paintpots.ContentBuilder.Audio;
using Paintpots.ContentBuilder.Data;
using Paintpots.ContentBuilder.Meshes;
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Text;

namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// The build steps in the order they run: the pages first, because the application pack draws
/// its page thumbnails from them; the contact sheet last, because it shows the others.
/// </summary>
public static class Steps
{
    public sealed record Step(string Name, Action<BuildContext> Run);

    public static readonly IReadOnlyList<Step> All =
    [
        new("pages", PageStep.Run),
        new("materials, effects, templates", JsonAssetsStep.Run),
        new("meshes", MeshStep.Run),
        new("fonts", FontStep.Run),
        new("sounds", SoundStep.Run),
        new("music", MusicStep.Run),
        new("menu atlas", MenuAtlas.Run),
        new("settings, pages, modes", IconAtlases.Run),
        new("cross-promotion tiles", AdAtlases.Run),
        new("pickers, pointer, void", SmallTextures.Run),
        new("application pack", AppPack.Run),
        new("application icons", AppIcons.Run),
        new("contact sheet", ContactSheet.Run),
    ];
}
