using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The on-screen log of debug builds: every engine log message, newest first.</summary>
public sealed class LogOverlay : GameBehaviour
{
    /// <summary>How many entries the overlay keeps; older ones drop off so a long run stays readable.</summary>
    public const int MaxEntries = 200;

    public readonly Queue<string> Lines = new();
    public string Text = "";
    public (Color color, int fontSize) Style;

    protected override void Start() => Style = (Color.Black, 35);

    protected override void OnEnable() => Log.MessageReceived += HandleLog;

    protected override void OnDisable() => Log.MessageReceived -= HandleLog;

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        Enqueue("\n [" + type + "] : " + logString);
        if (type == LogType.Exception) Enqueue("\n" + stackTrace);
        var text = new System.Text.StringBuilder();
        foreach (var entry in Lines) text.Insert(0, entry);
        Text = text.ToString();
    }

    protected override void OnGui(IImmediateGui gui) => gui.Label(Text, Style.color, Style.fontSize);

    private void Enqueue(string entry)
    {
        Lines.Enqueue(entry);
        while (Lines.Count > MaxEntries) Lines.Dequeue();
    }
}
