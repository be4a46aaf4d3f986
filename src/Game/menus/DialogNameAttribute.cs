using System.Reflection;

namespace Paintpots.Game;

/// <summary>
/// The name a dialog is opened and shown by, where it differs from its class name: scripts, close
/// buttons and the parental gate open dialogs by name, and the dialog's object under "menu" carries
/// it. A class without the attribute goes by its own name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DialogNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The name dialog class <paramref name="type"/> is opened and shown by.</summary>
    public static string Of(Type type) =>
        (Attribute.GetCustomAttribute(type, typeof(DialogNameAttribute)) as DialogNameAttribute)?.Name ?? type.Name;

    /// <summary>The dialog class opened by <paramref name="name"/> in <paramref name="ns"/> of the assembly, or null.</summary>
    public static Type? Find(System.Reflection.Assembly assembly, string? ns, string name) =>
        assembly.GetTypes().FirstOrDefault(t => t.Namespace == ns && t.GetCustomAttribute<DialogNameAttribute>()?.Name == name)
        ?? assembly.GetType(ns + "." + name);
}
