using Paintpots.Engine;

namespace Paintpots.Game.Tests.Support;

/// <summary>Stands in for the bar's pages button: counts the "Animate" messages it receives.</summary>
public sealed class AnimateCounter : Component
{
    public int Count;

    public void Animate() => Count++;

    /// <summary>A "pages-button" object that counts its bounces.</summary>
    public static AnimateCounter PagesButton() => new GameObject("pages-button").AddComponent<AnimateCounter>();
}
