using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Everything one run of the game holds: the shared state (<see cref="State"/>), the build's options
/// and their answers, the page tables, the resident cache with the configuration, and the brush's
/// dip. The game's world owns it (<see cref="World.GameState"/>); a component reaches it through
/// its world, a helper through the object it is handed. A new run is a new object, so nothing is
/// ever reset by hand.
/// </summary>
public sealed class GameRun
{
    public GameRun(World world, BuildOptions? options = null)
    {
        World = world;
        Options = options ?? new BuildOptions();
        Edition = new BuildQueries(Options);
        Tables = new EditionTables(world.Resources);
    }

    public World World { get; }
    public RunState State { get; } = new();
    public BuildOptions Options { get; }
    public BuildQueries Edition { get; }
    public EditionTables Tables { get; }
    /// <summary>The resident component, once the start scene has it.</summary>
    public ResourceCache Cache { get; internal set; } = null!;
    /// <summary>The brush's dip, which outlives scene rebuilds.</summary>
    public BrushDip Dip { get; } = new();
    /// <summary>The first page's pack, read from the moment the run knows which page it starts on.</summary>
    internal (int page, PackRequest request)? EarlyPage { get; set; }

    /// <summary>The run of the world; the game must have booted in it.</summary>
    public static GameRun Of(World world) =>
        world.GameState as GameRun ?? throw new InvalidOperationException("The game has not booted in this world.");

    /// <summary>The run of the object's world.</summary>
    public static GameRun Of(GameObject obj) => Of(obj.World);
}
