using System.Globalization;
using Paintpots.Benchmarks.Play;
using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Frames;

/// <summary>
/// Runs the real game in the real window (the game's own loop, renderer, sound and saving) on a
/// page, mode and label kind, and measures five phases: idle (nothing moving), unfocused (the
/// window in the background), colouring (a tap on an open region every half second, the
/// where-is-it glow off), glowing (the same with the glow shining between every two taps) and page
/// changes (one every second); the glowing phase's cost is also given as a ratio to colouring's. Each phase reports frame work p50/p99/max, the longest gap between
/// frames, the process CPU time per second and the managed bytes allocated per second.
/// Arguments: [--page N] (the hardest page), [--mode N] (2), [--kind N] (5), [--seconds N] per
/// phase (10), [--changes N] (10), [--samples N] per pixel of the scene (1 for none), [--draw-all]
/// to draw every draw of every frame, as the renderer did before it kept unchanged draws,
/// [--screenshot FILE] to save the last idle frame, [--zoom Z] to play the page enlarged Z times (1 to 3).
/// </summary>
public static class FramesBenchmark
{
    public static int Run(string[] args)
    {
        int? page = null;
        int mode = PlayBenchmark.HardMode, kind = PlayBenchmark.LabelKind, seconds = 10, changes = 10;
        int samples = DesktopWindow.DefaultSamples;
        bool drawAll = false;
        float zoom = 1f;
        string? screenshot = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--page" when i + 1 < args.Length: page = Parse(args[++i]); break;
                case "--mode" when i + 1 < args.Length: mode = Parse(args[++i]); break;
                case "--kind" when i + 1 < args.Length: kind = Parse(args[++i]); break;
                case "--seconds" when i + 1 < args.Length: seconds = Parse(args[++i]); break;
                case "--changes" when i + 1 < args.Length: changes = Parse(args[++i]); break;
                case "--draw-all": drawAll = true; break;
                case "--screenshot" when i + 1 < args.Length: screenshot = Path.GetFullPath(args[++i]); break;
                case "--samples" when i + 1 < args.Length: samples = Parse(args[++i]); break;
                case "--zoom" when i + 1 < args.Length: zoom = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"frames: unknown argument {args[i]}");
                    Console.Error.WriteLine("usage: frames [--page N] [--mode N] [--kind N] [--seconds N] [--changes N] [--samples N] [--draw-all] [--screenshot FILE] [--zoom Z]");
                    return 2;
            }
        }

        string root = Path.Combine(Path.GetTempPath(), "paintpots-frames", Guid.NewGuid().ToString("N"));
        string data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // The page tables as the game reads them from the built-ins.
        var tables = new EditionTables();
        tables.Parse(new ResourceStore(assets).Load<TextAsset>(EditionTables.TablesPath)?.Text ?? "");
        var (hardest, other) = PlayBenchmark.HardestPages(tables, assets);
        int first = page ?? hardest.page;
        int second = first == hardest.page ? other.page : hardest.page;
        try
        {
            using var backend = RaylibBackend.Open(new WindowSettings { AppName = "Paintpots", Title = "Paintpots", VSync = false, Samples = samples }, touch: false, root);
            backend.Renderer.KeepUnchanged = backend.Renderer.SkipUnchangedFrames = !drawAll;
            var device = new DeviceFacts
            {
                DataPath = data,
                AssetsPath = assets,
                StreamingAssetsPath = Path.Combine(assets, "streaming"),
                Dpi = 96,
            };
            var services = backend.CreateServices(device, new FilePreferenceStore(data));
            var taps = new ScriptedInputSource(services.InputSource!);
            services = services with { InputSource = taps };
            using var host = new GameHost(services);
            var run = PaintpotsGame.Boot(host.World);
            var script = new FramesScript(run, backend.Renderer, taps, screenshot == null ? null : () => backend.Platform.RequestScreenshot(screenshot), first, second, mode, kind, seconds, changes, zoom);
            Console.WriteLine(Invariant($"real window {backend.Window.Width}x{backend.Window.Height}, {samples} samples per pixel{(drawAll ? ", every draw drawn" : "")}, sound {(backend.HasSound ? "on" : "off")}; page {first} (changes to {second}), mode {mode}, label kind {kind}, zoom {zoom}; {Environment.ProcessorCount} cores, load {LoadAverage()}"));
            backend.Run(host, observer: script);
            foreach (var phase in script.Phases) Console.WriteLine(phase);
            if (script.Phases.FirstOrDefault(p => p.Name == "colouring") is { } plain && script.Phases.FirstOrDefault(p => p.Name == "glowing") is { } glowing && plain.MedianWork > 0)
                Console.WriteLine(Invariant($"glowing / colouring: frame work p50 {glowing.MedianWork / plain.MedianWork:0.00}x, CPU {glowing.CpuPerSecond / plain.CpuPerSecond:0.00}x"));
            Console.WriteLine(Invariant($"taps {script.Taps}, regions coloured {script.Coloured}, page changes {script.Changes}; load {LoadAverage()}"));
            return script.Failure is null ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static int Parse(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
