namespace Paintpots.Engine;

/// <summary>
/// The scene: root objects, every component in creation order, the task scheduler, and the queue
/// of objects destroyed this frame. One frame runs: pointer events, updates, tasks, removals.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly Dictionary<Type, ITypedList> typed = new();
    private int nextCreationIndex;

    internal World(EngineContext context)
    {
        Context = context;
        Tasks = new TaskScheduler();
        Time = new Time(context.Time);
        Input = new Input(context.Input, context.Platform);
        Resources = new Resources(context);
        Prefs = new Prefs(context.Prefs, context.SynchronousLoads);
        Device = new Device(context.Device, context.Random);
        Application = new Application(context);
        Physics = new Physics(this);
    }

    /// <summary>The engine this world runs in: its clock, devices and services.</summary>
    public EngineContext Context { get; }
    public TaskScheduler Tasks { get; }
    public Time Time { get; }
    public Input Input { get; }
    public Resources Resources { get; }
    public Prefs Prefs { get; }
    public Device Device { get; }
    public Application Application { get; }
    public Physics Physics { get; }
    /// <summary>This run's log: the messages written while it runs (see <see cref="Log"/>).</summary>
    public LogSink RunLog { get; } = new();

    /// <summary>
    /// What the game keeps for this run (its state, caches and tables), set when it boots; a new run
    /// is a new world with its own.
    /// </summary>
    public object? GameState { get; set; }

    /// <summary>The first enabled camera of the scene.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in ComponentsOf<Camera>())
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }
    public IReadOnlyList<GameObject> Roots => roots;
    public IReadOnlyList<Component> AllComponents => components;

    /// <summary>
    /// The first object with the name, searched through every root depth first. An object destroyed
    /// this frame is found until the frame ends, unless one of the same name that is not being
    /// destroyed exists: a scene rebuilt in the frame its old objects die finds its new objects.
    /// </summary>
    public GameObject? Find(string name)
    {
        GameObject? dying = null;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = Search(roots[i], name, false, ref dying);
            if (found != null) return found;
        }
        return dying;
    }

    private static GameObject? Search(GameObject obj, string name, bool insideDying, ref GameObject? dying)
    {
        if (obj.IsDestroyed) return null;
        bool isDying = insideDying || obj.DestroyPending;
        if (obj.Name == name)
        {
            if (!isDying) return obj;
            dying ??= obj;
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = Search(children[i], name, isDying, ref dying);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Every component of type <typeparamref name="T"/> not yet removed, in creation order. The list is
    /// kept up to date by the world and must not be changed by the caller; indexing it allocates nothing.
    /// </summary>
    public List<T> ComponentsOf<T>() where T : class
    {
        if (typed.TryGetValue(typeof(T), out var list)) return (List<T>)list.Items;
        var fresh = new TypedList<T>();
        foreach (var c in components) fresh.TryAdd(c);
        typed[typeof(T)] = fresh;
        return fresh.List;
    }

    /// <summary>Marks the object, its children and components for removal at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (obj.DestroyPending || obj.IsDestroyed) return;
        obj.DestroyPending = true;
        destroyQueue.Add(obj);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed || componentDestroyQueue.Contains(component)) return;
        componentDestroyQueue.Add(component);
    }

    /// <summary>
    /// When set, an exception thrown by a component or task is logged and the frame goes on, so a
    /// fault in one piece does not end a child's game. Tests leave it off to see every fault.
    /// </summary>
    public bool ContainFailures
    {
        get => Tasks.ContainFailures;
        set => Tasks.ContainFailures = value;
    }

    /// <summary>Runs <see cref="Component.Update"/> (and a pending Start) for components that existed when the frame began.</summary>
    public void UpdateComponents()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (!ContainFailures) { StartAndUpdate(c); continue; }
            try { StartAndUpdate(c); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Collects the frame's immediate-mode labels from every live component, under the failure policy.</summary>
    public void RunGui(GuiPass gui)
    {
        gui.Clear();
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (!ContainFailures) { c.OnGui(gui); continue; }
            try { c.OnGui(gui); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public void Broadcast(Action<Component> notify)
    {
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed) Call(c, notify);
    }

    /// <summary>Calls into a component under the failure policy of <see cref="ContainFailures"/>.</summary>
    internal void Call(Component c, Action<Component> call)
    {
        if (!ContainFailures) { call(c); return; }
        try { call(c); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static void StartAndUpdate(Component c)
    {
        if (!c.Started)
        {
            c.Started = true;
            c.Start();
            if (!c.IsActiveAndEnabled) return;
        }
        c.Update();
    }

    /// <summary>Removes what was destroyed during the frame: detaches objects, ends their tasks, calls OnDestroy.</summary>
    public void FlushDestroyed()
    {
        bool removedAny = false;
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in objects)
            {
                obj.DetachForDestroy();
                DestroyTree(obj);
            }
            var lone = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in lone)
            {
                if (c.IsDestroyed) continue;
                c.IsDestroyed = true;
                c.GameObject.RemoveComponent(c);
                Tasks.StopAll(c);
                c.InvokeDestroy();
            }
            removedAny = true;
        }
        if (!removedAny) return;
        components.RemoveAll(static c => c.IsDestroyed);
        foreach (var list in typed.Values) list.RemoveDestroyed();
    }

    /// <summary>Destroys everything at once, as the end of the run does.</summary>
    public void Clear()
    {
        foreach (var root in roots.ToArray()) Destroy(root);
        FlushDestroyed();
    }

    internal void Register(GameObject obj) => roots.Add(obj);
    internal void AddRoot(GameObject obj) => roots.Add(obj);
    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    internal void RegisterComponent(Component c)
    {
        c.CreationIndex = nextCreationIndex++;
        components.Add(c);
        foreach (var list in typed.Values) list.TryAdd(c);
    }

    private void DestroyTree(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Children.ToArray()) DestroyTree(child);
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            Tasks.StopAll(c);
            c.InvokeDestroy();
        }
    }

    private interface ITypedList
    {
        object Items { get; }
        void TryAdd(Component c);
        void RemoveDestroyed();
    }

    private sealed class TypedList<T> : ITypedList where T : class
    {
        public readonly List<T> List = new();
        public object Items => List;
        public void TryAdd(Component c) { if (c is T t) List.Add(t); }
        public void RemoveDestroyed() => List.RemoveAll(static t => ((Component)(object)t).IsDestroyed);
    }
}
