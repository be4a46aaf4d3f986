using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The dialogs that open by name (scripts, close buttons, the parental gate's answer): each with
/// the code that makes it, so that opening one by name needs no reflection.
/// </summary>
public static class DialogCatalog
{
    /// <summary>One dialog class and how to make its component.</summary>
    public readonly record struct Entry(Type Type, Func<Component> Create);

    public static readonly IReadOnlyList<Entry> All =
    [
        Of<Settings>(), Of<ParentalGate>(), Of<About>(), Of<PagesMenu>(), Of<LabelKindDialog>(),
        Of<PlayModeDialog>(), Of<RatingDialog>(), Of<ColourEditor>(), Of<CrossPromotionMenu>(), Of<Screenshot>(),
        Of<HelpsDialog>(), Of<LeaveDialog>(), Of<WipeQuestion>(),
    ];

    public static Entry Of<T>() where T : Component, new() => new(typeof(T), static () => new T());

    /// <summary>The dialog of <paramref name="entries"/> opened by <paramref name="name"/> (its <see cref="DialogNameAttribute"/> or class name), or null.</summary>
    public static Entry? Find(IEnumerable<Entry> entries, string name)
    {
        foreach (var entry in entries)
            if (DialogNameAttribute.Of(entry.Type) == name) return entry;
        return null;
    }
}
