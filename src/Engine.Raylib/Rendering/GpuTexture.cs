namespace Paintpots.Engine.Raylib;

/// <summary>A texture as uploaded to the GPU, with the version and filter it was uploaded with.</summary>
internal sealed class GpuTexture(Texture texture) : GpuCopy<Texture>(texture)
{
    public Rl.Texture2D Handle;
    public FilterMode Filter;

    public override void Release()
    {
        if (Handle.Id == 0) return;
        RL.UnloadTexture(Handle);
        Handle = default;
    }
}
