namespace Paintpots.ContentBuilder.Building;

/// <summary>Reports the steps of a build, one line each with the time it took.</summary>
public sealed class Progress(TextWriter output)
{
    private readonly System.Diagnostics.Stopwatch total = System.Diagnostics.Stopwatch.StartNew();

    public void Step(string name, Action work)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        output.Write($"  {name} ... ");
        output.Flush();
        work();
        output.WriteLine(FormattableString.Invariant($"{watch.Elapsed.TotalSeconds:0.00} s"));
    }

    public void Line(string text) => output.WriteLine(text);

    public TimeSpan Elapsed => total.Elapsed;
}
