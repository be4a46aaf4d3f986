using System.Globalization;
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;
using Xunit.Abstractions;

namespace Paintpots.Game.Tests.robustness;

/// <summary>
/// A hurried player for a long time: random taps on regions, pots and anywhere on the screen,
/// remote presses, the back key, page and mode changes, restarts and kills, in the real game over
/// a real store file. Throughout, no exception may escape, a tap colours a region exactly when it
/// should, and after every restart or kill the progress read back from disk equals what the taps
/// made (up to the last two seconds before a kill). The count is small by default; set
/// PAINTPOTS_SOAK_ACTIONS (for example to 100000) for the long run, and PAINTPOTS_SOAK_SEED for
/// another sequence of actions.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int DefaultActions = 300;
    private const int FramesPerTwoSeconds = 120;

    [Fact]
    public void Random_play_restarts_and_kills_never_lose_progress_or_escape_an_exception()
    {
        int actions = int.TryParse(Environment.GetEnvironmentVariable("PAINTPOTS_SOAK_ACTIONS"), NumberStyles.None,
            CultureInfo.InvariantCulture, out int n) && n > 0 ? n : DefaultActions;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("PAINTPOTS_SOAK_SEED"), NumberStyles.None,
            CultureInfo.InvariantCulture, out int s) ? s : 14;
        var soak = new Soak(seed);
        try
        {
            soak.Run(actions);
        }
        finally
        {
            output.WriteLine(soak.Summary());
            soak.Dispose();
        }
    }

    private sealed class Soak(int seed) : IDisposable
    {
        private readonly Random random = new(seed);
        private readonly string folder = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        private readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);
        // Each change of the progress, with the frame it was seen at: a kill may lose only what
        // came in the last two seconds.
        private readonly List<(long Frame, Dictionary<string, string> Progress)> history = new();
        private GameHarness? game;
        private long frames;
        private int rightTaps;

        private GameHarness Game => game ??= Start();
        private RunState state => Game.Run.State;
        private ResourceCache cache => Game.Run.Cache;

        public void Run(int actions)
        {
            for (int i = 0; i < actions; i++)
            {
                string action = Pick();
                counts[action] = counts.GetValueOrDefault(action) + 1;
                try
                {
                    Do(action);
                }
                catch (Exception e) when (e is not Xunit.Sdk.XunitException)
                {
                    throw new InvalidOperationException($"Action {i} ({action}) of the soak with seed {seed} threw.", e);
                }
                if (game != null && game.Host.IsQuitting) Restart(quit: false);
                Remember();
            }
            Restart(quit: true);
        }

        public string Summary() =>
            $"soak: {counts.Values.Sum()} actions, {frames} frames, {rightTaps} regions coloured; " +
            string.Join(", ", counts.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key} {c.Value}"));

        public void Dispose()
        {
            game?.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }

        private string Pick()
        {
            int r = random.Next(100);
            return r switch
            {
                < 35 => "region",
                < 45 => "pot",
                < 52 => "screen",
                < 62 => "remote",
                < 64 => "back",
                < 69 => "page",
                < 73 => "mode",
                < 88 => "wait",
                < 92 => "restart",
                < 96 => "kill",
                _ => "hurried-kill",
            };
        }

        private void Do(string action)
        {
            var g = Game;
            switch (action)
            {
                case "region": TapRegion(g); break;
                case "pot": if (state.ColourCount > 0) TapPot(g, random.Next(state.ColourCount)); break;
                case "screen": g.Host.Tap(new Vector2(random.Next(1280), random.Next(720))); break;
                case "remote": g.Host.PressRemote((RemoteButton)random.Next(Enum.GetValues<RemoteButton>().Length)); break;
                case "back": g.Host.PressBack(); break;
                case "page": Change(g, random.Next(1, 7), cache.Configuration.PlayMode()); break;
                case "mode": Change(g, state.Page, random.Next(1, 6)); break;
                case "wait": g.Host.Step(random.Next(1, 90)); break;
                case "restart": Restart(quit: true); break;
                case "kill":
                    // Killed two seconds after the last change: nothing may be lost.
                    g.Host.Step(FramesPerTwoSeconds + 10);
                    Remember();
                    Restart(quit: false);
                    break;
                default: Restart(quit: false); break;
            }
        }

        private void TapRegion(GameHarness g)
        {
            var state = g.Run.State;
            var cache = g.Run.Cache;
            var open = g.Regions().Where(r => r.Collider is { IsActiveAndEnabled: true }).ToList();
            if (open.Count == 0 || g.World.Find("menu") is { Children.Count: > 0 })
            {
                g.Host.Step();
                return;
            }
            var region = open[random.Next(open.Count)];
            bool numbered = cache.Configuration.ActiveUser.IsNumberedMode();
            if (random.Next(2) == 0 && state.ColourCount > 0) TapPot(g, numbered ? region.ColourNumber : random.Next(state.ColourCount));
            bool before = cache.Configuration.IsColoured(region.Number);
            // A tap reaches the regions only while the pointer drives the game; after the remote, the
            // first tap just takes the pointer back.
            bool pointer = state.InputMethod is RunState.Input.Mouse or RunState.Input.Touch;
            bool right = numbered && pointer && state.SelectedPot == region.ColourNumber && !state.PageChangeRequested;
            var point = g.Host.ScreenPointOf(region.GameObject);
            g.Host.Tap(point);
            if (!numbered || g.World.Find("menu") is { Children.Count: > 0 }) return;
            bool after = cache.Configuration.IsColoured(region.Number);
            // Only the right pot colours a region, and nothing uncolours one in the numbered modes.
            if (right && !before) Assert.True(after, $"region {region.Number} tapped with its own pot stayed uncoloured");
            if (!right && !before && after && !LinkedColoured(region)) Assert.Fail($"region {region.Number} was coloured by pot {state.SelectedPot}");
            if (before) Assert.True(after, $"region {region.Number} lost its colour");
            if (after && !before) rightTaps++;
        }

        // While the palette or the scene is rebuilt (a setting a random tap changed) a pot may be missing.
        private static void TapPot(GameHarness g, int slot)
        {
            var pot = g.World.Find("colors")?.FindChild("color" + slot)?.GetComponentInChildren<ColorPot>();
            if (pot?.GameObject.GetComponent<MeshCollider>()?.SharedMesh != null) g.Host.Tap(pot.GameObject);
            else g.Host.Step();
        }

        // A linked region takes its partner's colour on its own, a few frames after the partner.
        private bool LinkedColoured(Region region) => region.SmallFlag != 0 && cache.Configuration.IsColoured(region.SmallFlag);

        private void Change(GameHarness g, int page, int mode)
        {
            var cache = g.Run.Cache;
            if (g.World.Find("menu") is { Children.Count: > 0 }) return;
            g.LoadPage(page, mode, cache.Configuration.LabelKind(), cache.Configuration.LargeLabels(), cache.Configuration.YoungChildren());
        }

        private void Restart(bool quit)
        {
            if (game == null) return;
            var expected = Progress();
            long now = frames + game.Host.Context.Time.FrameCount;
            if (quit && !game.Host.IsQuitting) game.Host.Quit();
            frames += game.Host.Context.Time.FrameCount;
            game.Dispose();
            game = null;

            _ = Game;
            var restored = Progress();
            if (quit || history.Count == 0 || history[^1].Frame <= now - FramesPerTwoSeconds)
            {
                AssertSame(expected, restored, quit ? "a restart" : "a kill two seconds after the last change");
            }
            else
            {
                // A hurried kill: what is back is what the taps had made at some moment of the last two seconds.
                int from = Math.Max(0, history.FindLastIndex(h => h.Frame <= now - FramesPerTwoSeconds));
                var candidates = history.Skip(from).Select(h => h.Progress).Append(expected);
                Assert.True(candidates.Any(c => Same(c, restored)),
                    $"after a kill the store holds none of the states of the last two seconds:\n{Describe(restored)}\nlast:\n{Describe(expected)}");
            }
            history.Clear();
            Remember();
        }

        private GameHarness Start() => PlayHarness.StartOnBuiltAssets(prefs: new FilePreferenceStore(folder), dataPath: folder);

        private void Remember()
        {
            if (game == null) return;
            var now = Progress();
            if (history.Count > 0 && Same(history[^1].Progress, now)) return;
            history.Add((frames + game.Host.Context.Time.FrameCount, now));
            if (history.Count > 400) history.RemoveRange(0, 200);
        }

        private Dictionary<string, string> Progress()
        {
            var progress = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var page in cache.Configuration.ActiveUser.Pages)
            {
                Add(progress, page.Id, 1, page.NumberedNormal, numbered: true);
                Add(progress, page.Id, 2, page.NumberedHard, numbered: true);
                Add(progress, page.Id, 4, page.NumberedLayered, numbered: true);
                Add(progress, page.Id, 3, page.Normal, numbered: false);
                Add(progress, page.Id, 5, page.Layered, numbered: false);
            }
            return progress;
        }

        private static void Add(Dictionary<string, string> progress, int page, int mode, List<Config.ColourEntry> list, bool numbered)
        {
            if (list.Count == 0) return;
            progress[$"page {page} mode {mode}"] = string.Join(' ', list.Select(e => numbered
                ? $"{e.Number}:{e.Slot}"
                : $"{e.Number}:{e.Colour.R},{e.Colour.G},{e.Colour.B}").Order(StringComparer.Ordinal));
        }

        private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
            a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);

        private static void AssertSame(Dictionary<string, string> expected, Dictionary<string, string> actual, string after) =>
            Assert.True(Same(expected, actual), $"after {after} the progress read back differs:\nexpected\n{Describe(expected)}\nread\n{Describe(actual)}");

        private static string Describe(Dictionary<string, string> p) =>
            string.Join('\n', p.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"  {kv.Key}: {kv.Value}"));
    }
}
