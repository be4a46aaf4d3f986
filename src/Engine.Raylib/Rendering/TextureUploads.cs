namespace Paintpots.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, uploaded with their rows as stored (bottom row
/// first), so a texture coordinate v counts from the bottom as the engine's do. A copy follows its
/// texture's version and filter and is released once the texture is gone. A texture that need not
/// stay readable lets its texels go once uploaded.
/// </summary>
internal sealed unsafe class TextureUploads : IDisposable
{
    private readonly GpuCopies<Texture, GpuTexture> copies = new(static texture => new GpuTexture(texture));

    public int Count => copies.Count;

    /// <summary>Bytes of texels let go after upload since the count was last started again.</summary>
    public long ReleasedBytes { get; private set; }

    public void StartReleasedCount() => ReleasedBytes = 0;

    public Rl.Texture2D Get(Texture texture)
    {
        var gpu = copies.Find(texture);
        if (gpu.Version != texture.Version) Upload(texture, gpu);
        if (gpu.Filter != texture.Filter) ApplyFilter(gpu, texture.Filter);
        return gpu.Handle;
    }

    public void Sweep() => copies.Sweep();

    public void Dispose() => copies.Dispose();

    private void Upload(Texture texture, GpuTexture gpu)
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
                gpu.Release();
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
        texture.ReleasePixelsAfterUpload();
        if (texture.PixelsReleased) ReleasedBytes += (long)pixels.Length * sizeof(Color32);
    }

    private static void ApplyFilter(GpuTexture gpu, FilterMode filter)
    {
        gpu.Filter = filter;
        if (gpu.Handle.Id == 0) return;
        RL.SetTextureFilter(gpu.Handle, filter == FilterMode.Bilinear ? Rl.TextureFilter.Bilinear : Rl.TextureFilter.Point);
    }
}
