namespace Paintpots.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Life cycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> when added;</item>
/// <item><see cref="OnEnable"/> when added to an active object, and whenever it becomes enabled and active again;</item>
/// <item><see cref="Start"/> once, right before its first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> once per frame while enabled and active, in creation order;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Application notifications (<see cref="OnApplicationFocus"/>, <see cref="OnApplicationPause"/>,
/// <see cref="OnApplicationQuit"/>) and pointer events reach every live component.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool enabledNotified;

    public GameObject GameObject { get; private set; } = null!;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The world this component lives in; the services below are its.</summary>
    public World World => GameObject.World;
    public Time Time => GameObject.World.Time;
    public Input Input => GameObject.World.Input;
    public Resources Resources => GameObject.World.Resources;
    public Prefs Prefs => GameObject.World.Prefs;
    public Device Device => GameObject.World.Device;
    public Application Application => GameObject.World.Application;
    public Physics Physics => GameObject.World.Physics;

    internal bool Started { get; set; }
    internal int CreationIndex { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!GameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) InvokeEnable(); else InvokeDisable();
        }
    }

    /// <summary>True when the component takes part in updates and events this frame.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The pointer went down on this object's collider.</summary>
    protected internal virtual void OnPointerDown() { }
    /// <summary>The pointer is over this object's collider (every frame).</summary>
    protected internal virtual void OnPointerOver() { }
    /// <summary>The pointer went up after going down on this object.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>Called once per immediate-mode pass of the backend, after the scene is drawn.</summary>
    protected internal virtual void OnGui(IImmediateGui gui) { }

    /// <summary>Starts a resumable task owned by this component; its first step runs at once.</summary>
    public GameTask StartTask(IEnumerator<Wait?> routine) => GameObject.World.Tasks.Start(this, routine);

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal void Bind(GameObject owner) => GameObject = owner;
    internal void InvokeAwake() => Awake();

    internal void InvokeEnable()
    {
        if (enabledNotified) return;
        enabledNotified = true;
        OnEnable();
    }

    internal void InvokeDisable()
    {
        if (!enabledNotified) return;
        enabledNotified = false;
        OnDisable();
    }

    internal void InvokeDestroy()
    {
        InvokeDisable();
        OnDestroy();
    }
}
