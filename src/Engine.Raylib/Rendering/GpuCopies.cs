using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The GPU copies of one kind of asset, found by asset. The table holds assets only weakly; the
/// copy of an asset the game has let go of (an unloaded page) is released at the next sweep.
/// (The table's type names the copy's constructor for its trimmer, though only TryGetValue and Add are used.)
/// </summary>
internal sealed class GpuCopies<TAsset, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] TCopy>(Func<TAsset, TCopy> create) : IDisposable
    where TAsset : class
    where TCopy : GpuCopy<TAsset>
{
    private readonly ConditionalWeakTable<TAsset, TCopy> byAsset = new();
    private readonly List<TCopy> uploaded = new();

    public int Count => uploaded.Count;

    /// <summary>The asset's copy, made (not yet uploaded) on first use.</summary>
    public TCopy Find(TAsset asset)
    {
        if (byAsset.TryGetValue(asset, out var copy)) return copy;
        copy = create(asset);
        byAsset.Add(asset, copy);
        uploaded.Add(copy);
        return copy;
    }

    /// <summary>Releases the copies of assets that no longer exist.</summary>
    public void Sweep()
    {
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            var copy = uploaded[i];
            if (copy.Owner.TryGetTarget(out _)) continue;
            copy.Release();
            uploaded.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var copy in uploaded) copy.Release();
        uploaded.Clear();
        byAsset.Clear();
    }
}
