namespace Paintpots.Engine;

/// <summary>Answers the "OnDown" message: pressed, by a tap the game plays itself or the remote's Enter.</summary>
public interface IDownHandler
{
    void OnDown();
}

/// <summary>Answers the "OnOver" message: the remote's cursor rests on the object.</summary>
public interface IOverHandler
{
    void OnOver();
}

/// <summary>Answers the "OnUp" message: the press that "OnDown" began is let go.</summary>
public interface IUpHandler
{
    void OnUp();
}

/// <summary>Answers the "Animate" message: the object draws the child's eye to itself.</summary>
public interface IAnimateHandler
{
    void Animate();
}

/// <summary>
/// The messages that can be sent by name (<see cref="GameObject.SendMessage"/>), each delivered to
/// the components that implement its interface. The table is plain code, so a natively compiled
/// build finds every receiver without reflection.
/// </summary>
internal static class Messages
{
    public static Action<Component> Delivery(string name) => name switch
    {
        "OnDown" => static c => (c as IDownHandler)?.OnDown(),
        "OnOver" => static c => (c as IOverHandler)?.OnOver(),
        "OnUp" => static c => (c as IUpHandler)?.OnUp(),
        "Animate" => static c => (c as IAnimateHandler)?.Animate(),
        _ => throw new ArgumentException("There is no message " + name + ".", nameof(name)),
    };
}
