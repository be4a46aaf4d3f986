using System.Runtime.CompilerServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, uploaded with their rows as stored (bottom row
/// first), so a texture coordinate v counts from the bottom as the engine's do. A copy follows its
/// texture's version and filter and is released once the texture is gone.
/// </summary>
internal sealed unsafe class TextureUploads : IDisposable
{
    private readonly ConditionalWeakTable<Texture, GpuTexture> byTexture = new();
    private readonly List<GpuTexture> uploaded = new();

    public int Count => uploaded.Count;

    public Rl.Texture2D Get(Texture texture)
    {
        if (!byTexture.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture(new WeakReference<Texture>(texture));
            byTexture.Add(texture, gpu);
            uploaded.Add(gpu);
        }
        if (gpu.Version != texture.Version) Upload(texture, gpu);
        if (gpu.Filter != texture.Filter) ApplyFilter(gpu, texture.Filter);
        return gpu.Handle;
    }

    public void Sweep()
    {
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            var gpu = uploaded[i];
            if (gpu.Owner.TryGetTarget(out _)) continue;
            Release(gpu);
            uploaded.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded) Release(gpu);
        uploaded.Clear();
        byTexture.Clear();
    }

    private static void Upload(Texture texture, GpuTexture gpu)
    {
        var pixels = texture.Pixels;
        bool sameSize = gpu.Handle.Id != 0 && gpu.Handle.Width == texture.Width && gpu.Handle.Height == texture.Height;
        fixed (Color32* data = pixels)
        {
            if (sameSize)
            {
                RL.UpdateTexture(gpu.Handle, data);
            }
            else
            {
                Release(gpu);
                var image = new Rl.Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = Rl.PixelFormat.UncompressedR8G8B8A8,
                };
                gpu.Handle = RL.LoadTextureFromImage(image);
                // Atlas entries reach the edge of the image; repeating would bleed the far edge in.
                RL.SetTextureWrap(gpu.Handle, Rl.TextureWrap.Clamp);
                ApplyFilter(gpu, texture.Filter);
            }
        }
        gpu.Version = texture.Version;
    }

    private static void ApplyFilter(GpuTexture gpu, FilterMode filter)
    {
        gpu.Filter = filter;
        if (gpu.Handle.Id == 0) return;
        RL.SetTextureFilter(gpu.Handle, filter == FilterMode.Bilinear ? Rl.TextureFilter.Bilinear : Rl.TextureFilter.Point);
    }

    private static void Release(GpuTexture gpu)
    {
        if (gpu.Handle.Id == 0) return;
        RL.UnloadTexture(gpu.Handle);
        gpu.Handle = default;
    }
}
