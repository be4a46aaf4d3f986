using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// A named node of the scene: a transform relative to its parent, children, components, a layer,
/// a static mark and an active flag. Destroying it takes effect at the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;

    /// <summary>A new root object of the world.</summary>
    public GameObject(World world, string name)
    {
        World = world;
        Name = name;
        World.Register(this);
    }

    /// <summary>A new child of <paramref name="parent"/>, in its world.</summary>
    public GameObject(string name, GameObject parent) : this(parent.World, name) => SetParent(parent);

    public World World { get; }
    public string Name { get; set; }
    public int Layer { get; set; }
    public bool IsStatic { get; set; }
    /// <summary>The part of the view this object and its children are drawn in; null: anywhere.</summary>
    public ViewportClip? Clip { get; set; }

    /// <summary>The clip of this object or its nearest ancestor that has one.</summary>
    public ViewportClip? InheritedClip
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (o.Clip is { } clip) return clip;
            return null;
        }
    }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    /// <summary>
    /// True once this object or one of its ancestors has been destroyed, including during the rest
    /// of the frame in which <see cref="World.Destroy(GameObject)"/> was called: its components
    /// still run then, but should leave shared work to whatever replaces them.
    /// </summary>
    public bool IsDestroyRequested => IsDestroyed || DestroyPending || (Parent?.IsDestroyRequested ?? false);

    /// <summary>True when this object and all its ancestors are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    public bool ActiveSelf => activeSelf;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy) NotifyActivation(ActiveInHierarchy);
    }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => localEuler; set { localEuler = value; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Euler.ToMatrix(localEuler) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local-to-world matrix, composed with the parent's (row vectors: local first).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public void SetParent(GameObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        bool wasActive = ActiveInHierarchy;
        if (Parent != null) Parent.children.Remove(this); else World.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this); else World.AddRoot(this);
        MarkDirty();
        if (wasActive != ActiveInHierarchy) NotifyActivation(ActiveInHierarchy);
    }

    /// <summary>Adds a component; it is created (Awake) at once and enabled if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Component component) => Attach(component);

    private Component Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        World.RegisterComponent(component);
        component.InvokeAwake();
        if (ActiveInHierarchy && component.Enabled) component.InvokeEnable();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first direct or deeper child with the name, searched depth first.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var deeper = child.FindChild(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Sends the message <paramref name="message"/> ("OnDown", "OnOver", "OnUp" or "Animate") to every
    /// component that implements its interface (<see cref="IDownHandler"/> …); none need. A name
    /// outside that list is a mistake in the caller and throws.
    /// </summary>
    public void SendMessage(string message)
    {
        var deliver = Messages.Delivery(message);
        // Components leave the list only at the end of the frame, so indexing up to the count at the
        // start is safe even when a receiver adds components; it also spares a copy per message.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
            if (!components[i].IsDestroyed) deliver(components[i]);
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent.children.Remove(this); else World.RemoveRoot(this);
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    private void NotifyActivation(bool active)
    {
        foreach (var c in components.ToArray())
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (active) c.InvokeEnable(); else c.InvokeDisable();
        }
        foreach (var child in children.ToArray())
            if (child.activeSelf) child.NotifyActivation(active);
    }
}
