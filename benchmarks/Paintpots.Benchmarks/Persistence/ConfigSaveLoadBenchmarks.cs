using BenchmarkDotNet.Attributes;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Persistence;

/// <summary>
/// Saving and loading the largest configuration a player can build: all 20 pages coloured
/// completely in all five modes (as many regions as the biggest pages have), with edited colours
/// in every colour set. Save includes writing the file durably; load includes reading it.
/// </summary>
[MemoryDiagnoser]
public class ConfigSaveLoadBenchmarks
{
    private const int NormalRegions = 89, HardRegions = 156, LayeredRegions = 86, Slots = 9;

    private string folder = "";
    private HeadlessHost host = null!;
    private SwappableStore store = null!;
    private GameRun run = null!;
    private Config full = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "paintpots-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = new SwappableStore(new FilePreferenceStore(folder));
        host = HeadlessHost.Create(new DeviceFacts { DataPath = folder }, store);
        run = new GameRun(host.World);
        full = new Config(run);
        for (int page = 1; page <= 20; page++) Fill(full, page);
        full.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Save()
    {
        full.Save();
    }

    /// <summary>The main thread's share of the save made every second: nothing changed, nothing written.</summary>
    [Benchmark]
    public void SaveChangesUnchanged()
    {
        full.SaveChanges();
    }

    /// <summary>The main thread's share of the save after a colouring: the write itself goes to a worker.</summary>
    [Benchmark]
    public void SaveChangesAfterAColouring()
    {
        full.ActiveUser.TotalPoints++;
        full.SaveChanges();
        ((FilePreferenceStore)store.Inner).WaitForWrites();
    }

    [Benchmark]
    public Config Load()
    {
        store.Inner = new FilePreferenceStore(folder);
        var config = new Config(run);
        config.Load();
        return config;
    }

    private static void Fill(Config c, int page)
    {
        Colour(c, page, 1, NormalRegions);
        Colour(c, page, 2, HardRegions);
        Colour(c, page, 4, LayeredRegions);
        Colour(c, page, 3, NormalRegions);
        Colour(c, page, 5, LayeredRegions);
        foreach (int mode in new[] { 1, 3 })
        {
            c.SetPlayMode(mode);
            foreach (bool small in new[] { false, true })
            {
                c.SetSmallLayout(small);
                for (int slot = 1; slot <= Slots; slot++) c.SetEditedColour(slot, new Color32((byte)slot, (byte)page, 200, 255));
            }
        }
        c.SetSmallLayout(false);
    }

    private static void Colour(Config c, int page, int mode, int regions)
    {
        c.SetPlayMode(mode);
        c.SelectPage(page);
        for (int uin = 0; uin < regions; uin++)
        {
            if (mode is 3 or 5) c.RecordTap(uin, new Color32((byte)uin, (byte)page, 7, 255), 0);
            else c.RecordTap(uin, Color32.White, uin % Slots + 1);
        }
    }
}
