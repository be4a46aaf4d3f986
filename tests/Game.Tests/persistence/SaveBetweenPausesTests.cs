/*
 * Takes each entry of a table of changes through the same steps: build saved progress, apply the
 * change, call `SaveChanges`, restart, and compare the dump taken before the save with the one
 * loaded from disk. The last test covers the other side, that an unchanged configuration costs the
 * save no allocation.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

/// <summary>
/// The save between pauses writes only after a change, so every change to what is stored must
/// count as one: after any of them the next such save puts on disk what a full save would.
/// </summary>
public sealed class SaveBetweenPausesTests : IDisposable
{
    private readonly SavedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each action receives the result of `SavedProgress`, with page 3 open in mode 1 and regions
    /// coloured in all modes, so `NumberedNormal[0]` and `Normal[0]` exist. A newly stored setting
    /// is covered here once it has an entry. The last entry saves midway, which leaves the choice
    /// of user as the one change still pending.
    /// </summary>
    private static readonly Dictionary<string, Action<Config>> Changes = new()
    {
        ["a numbered region coloured"] = c => c.RecordTap(40, Color32.White, 3),
        ["a numbered region's slot changed"] = c => c.RecordTap(c.ActiveUser.Current.NumberedNormal[0].Number, Color32.White, 8),
        ["a free region coloured"] = c => { c.SetPlayMode(3); c.RecordTap(41, Progress.Rgb(1, 2, 3), 0); },
        ["a free region made white again"] = c => { c.SetPlayMode(3); c.RecordTap(c.ActiveUser.Current.Normal[0].Number, Color32.White, 0); },
        ["the page wiped"] = c => c.Wipe(),
        ["the play mode"] = c => c.SetPlayMode(2),
        ["the label kind"] = c => c.SetLabelKind(4),
        ["large labels"] = c => c.SetLargeLabels(1 - c.LargeLabels()),
        ["young children"] = c => c.SetYoungChildren(1 - c.YoungChildren()),
        ["the small layout"] = c => c.SetSmallLayout(!c.SmallLayout()),
        ["the cross-promotion"] = c => c.ToggleCrossPromotion(),
        ["a new page opened"] = c => c.SelectPage(9),
        ["a colour edited"] = c => c.SetEditedColour(5, Progress.Rgb(9, 8, 7)),
        ["the edited colours undone"] = c => c.ResetEditedColours(),
        ["points"] = c => c.AddPoints(false),
        ["a settled attempt"] = c => { c.AddPoints(false); c.SettleAttempt(); },
        ["total points"] = c => c.AddTotalPoints(7),
        ["the music level"] = c => c.Shared.NextMusicLevel(),
        ["the sound level"] = c => c.Shared.NextSoundLevel(),
        ["the rating prompt shown"] = c => c.Shared.MarkPromptShown(),
        ["remind me later"] = c => c.Shared.MayAskRating = 0,
        ["a version rated"] = c => c.Shared.VersionRated = 1,
        ["a finished page counted"] = c => c.Shared.PagesFinished++,
        ["a new user"] = c => c.CreateUser("Анна"),
        ["another user chosen"] = c => { c.CreateUser("Анна"); c.Save(); c.SelectUser(0); },
    };

    public static TheoryData<string> ChangeNames() => new(Changes.Keys);

    private Config SavedProgress()
    {
        var c = game.Load();
        Progress.FillPage(c, 3, 11);
        c.Shared.PagesFinished = 4;
        // `FillPage` ends in mode 3, while the numbered entries of the table need a numbered mode.
        c.SetPlayMode(1);
        // Nothing may be pending when the change is applied, or an earlier change could trigger
        // the write and hide one that goes unnoticed.
        c.SaveChanges();
        return c;
    }

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void After_any_change_the_next_save_between_pauses_puts_it_on_disk(string change)
    {
        var c = SavedProgress();
        string before = ConfigDump.Of(c);

        Changes[change](c);
        string changed = ConfigDump.Of(c);
        c.SaveChanges();
        game.Restart();

        // Guards the table itself: an action that altered nothing in the dump would otherwise
        // pass.
        Assert.NotEqual(before, changed);
        Assert.Equal(changed, ConfigDump.Of(game.Load()));
    }

    [Fact]
    public void With_nothing_changed_the_save_between_pauses_builds_nothing()
    {
        var c = SavedProgress();
        // Runs the unchanged path once outside the measurement, so that one-time allocations of a
        // first call are not counted.
        c.SaveChanges();

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        c.SaveChanges();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
