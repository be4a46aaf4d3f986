/*
 * Covers two platform services: opening web links from the game and choosing file names for saved
 * pictures. The link test runs a headless host, whose platform records the addresses it was asked
 * to open, and listens to the log for the refusal. The picture test works on a real temporary
 * folder, since names depend on the files already there.
 */
namespace Paintpots.Engine.Tests.Platform;

[Collection(WholeLogCollection.Name)]
public sealed class LinkAndPictureTests
{
    [Theory]
    [InlineData("https://paintpots.example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c&d=e", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.paintpots.paintpots", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_leave_the_game(string url, bool opened)
    {
        using var host = HeadlessHost.Create(new DeviceFacts(), new MemoryPreferenceStore());
        var platform = host.Platform;
        var warnings = new List<string>();
        void Listen(string message, string _, LogType type) { if (type == LogType.Warning) warnings.Add(message); }
        // The event is static and outlives the host, so the listener has to come off again in the
        // finally block even when OpenURL throws.
        Log.MessageReceived += Listen;
        try
        {
            host.World.Application.OpenURL(url);
        }
        finally
        {
            Log.MessageReceived -= Listen;
        }

        // An accepted address reaches the platform exactly as given, with its upper case kept.
        Assert.Equal(opened ? [url] : [], platform.OpenedUrls);
        Assert.Equal(opened ? 0 : 1, warnings.Count(w => w.Contains(url, StringComparison.Ordinal)));
    }

    [Fact]
    public void Pictures_are_named_by_date_and_time_and_never_take_a_name_twice()
    {
        var folder = Directory.CreateTempSubdirectory("pp-pictures").FullName;
        try
        {
            var names = new PictureNames(folder, "Paintpots");
            var when = new DateTime(2026, 12, 24, 9, 5, 7);

            string first = names.Next(when);
            // Nothing has been written under the first name yet, so the (2) shows that the
            // instance remembers the names it gave out.
            string second = names.Next(when);
            File.WriteAllText(Path.Combine(folder, "Paintpots 2026-12-24 09-05-07 (3).png"), "");
            string third = names.Next(when);
            var fresh = new PictureNames(folder, "Paintpots");
            // Written after the new instance was made, so the folder must be looked at when a name
            // is asked for. That instance knows nothing of the unwritten (2) and hands it out
            // again.
            File.WriteAllText(first, "");

            Assert.Equal(Path.Combine(folder, "Paintpots 2026-12-24 09-05-07.png"), first);
            Assert.Equal(Path.Combine(folder, "Paintpots 2026-12-24 09-05-07 (2).png"), second);
            Assert.Equal(Path.Combine(folder, "Paintpots 2026-12-24 09-05-07 (4).png"), third);
            Assert.Equal(Path.Combine(folder, "Paintpots 2026-12-24 09-05-07 (2).png"), fresh.Next(when));
            Assert.Equal(Path.Combine(folder, "Paintpots 2026-12-24 09-05-08.png"), fresh.Next(when.AddSeconds(1)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
