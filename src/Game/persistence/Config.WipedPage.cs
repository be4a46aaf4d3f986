namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>
    /// What a wipe took from a page in one mode: its coloured regions and its attempt's score, so
    /// that the wipe can be undone exactly.
    /// </summary>
    public sealed class WipedPage
    {
        public required int PageId;
        public required int Mode;
        public required ColourEntry[] Entries;
        public required (int Points, int Errors, int ColourChanges, int Stars, float StartTime)? Score;
    }

    /// <summary>Wipes the current page in the current mode and returns what it held.</summary>
    public WipedPage WipeKeepingCopy()
    {
        var page = ActiveUser.Current;
        var s = page.CurrentScores;
        var copy = new WipedPage
        {
            PageId = PageId(),
            Mode = PlayMode(),
            Entries = page.Current.Select(e => new ColourEntry(e.Number, e.Slot) { Colour = e.Colour }).ToArray(),
            Score = s == null ? null : (s.Points, s.Errors, s.ColourChanges, s.Stars, s.StartTime),
        };
        Wipe();
        return copy;
    }

    /// <summary>
    /// Puts back what <paramref name="wiped"/> took, when the same page is shown in the same mode;
    /// false (and nothing changed) otherwise. A page that was finished comes back finished, without
    /// a second celebration.
    /// </summary>
    public bool Unwipe(WipedPage wiped)
    {
        if (wiped.PageId != PageId() || wiped.Mode != PlayMode()) return false;
        var page = ActiveUser.Current;
        page.Current.Clear();
        page.Current.AddRange(wiped.Entries.Select(e => new ColourEntry(e.Number, e.Slot) { Colour = e.Colour }));
        page.CannotComplete = true;
        if (page.CurrentScores is { } s && wiped.Score is { } k)
            (s.Points, s.Errors, s.ColourChanges, s.Stars, s.StartTime) = k;
        return true;
    }
}
