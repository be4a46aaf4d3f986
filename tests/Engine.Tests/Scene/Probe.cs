namespace Paintpots.Engine.Tests.Scene;

/// <summary>Writes every life-cycle call it receives, prefixed with its label, into a shared log.</summary>
public class Probe(string label, List<string> log) : Component
{
    public int Updates { get; private set; }

    /// <summary>Runs during this component's next update, once.</summary>
    public Action? OnNextUpdate { get; set; }

    protected override void Awake() => log.Add(label + ".Awake");
    protected override void OnEnable() => log.Add(label + ".OnEnable");
    protected internal override void Start() => log.Add(label + ".Start");

    protected internal override void Update()
    {
        Updates++;
        log.Add(label + ".Update");
        var action = OnNextUpdate;
        OnNextUpdate = null;
        action?.Invoke();
    }

    protected override void OnDisable() => log.Add(label + ".OnDisable");
    protected override void OnDestroy() => log.Add(label + ".OnDestroy");
}
