using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The on-screen log of debug builds: every engine log message, newest first.</summary>
public sealed class KDebug : GameBehaviour
{
    /// <summary>How many entries the overlay keeps; older ones drop off so a long run stays readable.</summary>
    public const int MaxEntries = 200;

    public readonly Queue<string> myLogQueue = new();
    public string myLog = "";
    public (Color color, int fontSize) style;

    protected override void Start() => style = (Color.Black, 35);

    protected override void OnEnable() => Log.MessageReceived += HandleLog;

    protected override void OnDisable() => Log.MessageReceived -= HandleLog;

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        Enqueue("\n [" + type + "] : " + logString);
        if (type == LogType.Exception) Enqueue("\n" + stackTrace);
        var text = new System.Text.StringBuilder();
        foreach (var entry in myLogQueue) text.Insert(0, entry);
        myLog = text.ToString();
    }

    protected override void OnGui(IImmediateGui gui) => gui.Label(myLog, style.color, style.fontSize);

    private void Enqueue(string entry)
    {
        myLogQueue.Enqueue(entry);
        while (myLogQueue.Count > MaxEntries) myLogQueue.Dequeue();
    }
}
