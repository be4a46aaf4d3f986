using SharpFuzz;

namespace Paintpots.Fuzz;

/// <summary>
/// Runs one harness under AFL++ (<c>Paintpots.Fuzz HARNESS</c>, as afl-fuzz's target), or replays
/// files through it (<c>Paintpots.Fuzz HARNESS FILE...</c>) to check a corpus or a reproducer.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Harnesses.All.TryGetValue(args[0], out var harness))
        {
            Console.Error.WriteLine("usage: Paintpots.Fuzz (" + string.Join('|', Harnesses.All.Keys) + ") [FILE...]");
            return 2;
        }
        if (args.Length > 1)
        {
            foreach (var file in args[1..]) harness(File.ReadAllBytes(file));
            Console.WriteLine($"{args.Length - 1} inputs through {args[0]}: no crash");
            return 0;
        }
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            harness(copy.ToArray());
        });
        return 0;
    }
}
