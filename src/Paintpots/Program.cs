using System.Globalization;
using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using Paintpots.Game;
using Paintpots.Hosting;
using Paintpots.Scripting;

namespace Paintpots;

/// <summary>Starts the game in a desktop window with the options of the command line.</summary>
public static class Program
{
    /// <summary>The game's name: its window's title, and the start of its messages and of its saved pictures' names.</summary>
    public const string AppName = "Paintpots";

    private const int Failed = 1;
    private const int BadCommandLine = 2;

    public static int Main(string[] args)
    {
        if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Paintpots: " + error);
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            Console.Error.WriteLine("Paintpots --help explains each option.");
            return BadCommandLine;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HelpText.Text);
            return 0;
        }
        string? scriptFile = options.ScriptFile;
        ScriptRunner? script = null;
        if (scriptFile != null)
        {
            if (!ScriptFile.TryLoad(scriptFile, out var commands, out error))
            {
                Console.Error.WriteLine("Paintpots: " + error);
                return BadCommandLine;
            }
            script = new ScriptRunner(commands);
        }

        var folders = LaunchFolders.Resolve(options, AppContext.BaseDirectory, DesktopFolders.Of);
        if (!DataFolder.TryPrepare(folders.Data, out error))
        {
            Console.Error.WriteLine("Paintpots: " + error);
            return Failed;
        }
        using var logFile = OpenLog(folders.LogFile);
        using var echo = new LogEcho(Console.Error, "Paintpots: ");
        // A crash outside the frame's failure policy still leaves its trace in the kept log.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception crash) Log.Exception(crash);
        };
        Log.Info("Paintpots starts: " + string.Join(' ', args));
        if (!Directory.Exists(folders.Assets))
            Log.Error($"No assets at {folders.Assets}; build the content first. The window opens without art.");

        var device = new DeviceFacts
        {
            SystemLanguage = options.Language ?? LanguageNames.OfSystem(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable),
            DataPath = folders.Data,
            AssetsPath = folders.Assets,
            StreamingAssetsPath = folders.StreamingAssets,
            IsTV = options.Tv,
            IsTouch = options.Touch,
        };
        var window = new WindowSettings { AppName = AppName, Title = AppName, Width = options.Width ?? 1280, Height = options.Height ?? 720 };

        // The built-ins the first frame takes are decoded while the window opens.
        var resources = new ResourceStore(folders.Assets);
        var preparing = Task.Run(() => ResourceCache.Prepare(resources));
        RaylibBackend backend;
        bool screenshotSaved = true;
        try
        {
            backend = RaylibBackend.Open(window, options.Touch, folders.Screenshots);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return Failed;
        }

        using (backend)
        {
            WindowIcon.Set(AppIconFiles(folders.Assets));
            device.Dpi = options.Dpi ?? DesktopWindow.MonitorDpi();
            var store = new FilePreferenceStore(folders.Data, fileTag: GameStore.FileTag);
            // The game still starts, but the parent must know that nothing of this session will be kept.
            if (!store.CanSave) Console.Error.WriteLine($"Paintpots: progress cannot be saved: folders stand at {store.FilePath} and its fallback name.");
            var services = backend.CreateServices(device, store, resources);
            preparing.Wait();
            if (script != null) services = ScriptFile.Drive(services, script);
            using var host = new GameHost(services);
            var run = PaintpotsGame.Boot(host.World);
            script?.Attach(run);
            var screenshot = options.ScreenshotFile != null ? Path.GetFullPath(options.ScreenshotFile) : null;
            screenshotSaved = backend.Run(host, options.Frames, screenshot);
        }
        if (!screenshotSaved)
        {
            Console.Error.WriteLine($"Paintpots: the screenshot could not be saved to {options.ScreenshotFile}.");
            return Failed;
        }
        if (script?.Failure is { } failure)
        {
            Log.Error($"{scriptFile} {failure}");
            return BadCommandLine;
        }
        return 0;
    }

    // The content build draws the icon in every size a desktop asks for, as icons/paintpots-N.png.
    private static IEnumerable<string> AppIconFiles(string assets)
    {
        var folder = Path.Combine(assets, "icons");
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "paintpots-*.png").OrderBy(f => f.Length).ThenBy(f => f, StringComparer.Ordinal) : [];
    }

    /// <summary>The run's log file; without one the game still runs, its trouble still on standard error.</summary>
    private static LogFile? OpenLog(string path)
    {
        try
        {
            return new LogFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Paintpots: cannot keep a log at {path}: {e.Message}");
            return null;
        }
    }
}
