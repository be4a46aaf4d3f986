namespace Paintpots.Engine.Raylib;

/// <summary>
/// A multisampled colour and depth buffer the size of the window, drawn into off screen. Two of
/// the same size and sample count copy into each other sample for sample, so a copied picture
/// goes on exactly as if it had been drawn there.
/// </summary>
internal sealed unsafe class OffscreenBuffer : IDisposable
{
    private uint framebuffer, colour, depth;

    private OffscreenBuffer(int width, int height, int samples)
    {
        Width = width;
        Height = height;
        Samples = samples;
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>A new buffer, or null when the driver cannot make one of this kind.</summary>
    public static OffscreenBuffer? Create(int width, int height, int samples)
    {
        var buffer = new OffscreenBuffer(width, height, samples);
        uint fb, rb;
        GlFramebuffers.GenFramebuffers(1, &fb);
        buffer.framebuffer = fb;
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, fb);
        GlFramebuffers.GenRenderbuffers(1, &rb);
        buffer.colour = rb;
        GlFramebuffers.BindRenderbuffer(GlFramebuffers.Renderbuffer, rb);
        GlFramebuffers.RenderbufferStorageMultisample(GlFramebuffers.Renderbuffer, samples, GlFramebuffers.Rgba8, width, height);
        GlFramebuffers.FramebufferRenderbuffer(GlFramebuffers.Framebuffer, GlFramebuffers.ColorAttachment0, GlFramebuffers.Renderbuffer, rb);
        GlFramebuffers.GenRenderbuffers(1, &rb);
        buffer.depth = rb;
        GlFramebuffers.BindRenderbuffer(GlFramebuffers.Renderbuffer, rb);
        GlFramebuffers.RenderbufferStorageMultisample(GlFramebuffers.Renderbuffer, samples, GlFramebuffers.Depth32F, width, height);
        GlFramebuffers.FramebufferRenderbuffer(GlFramebuffers.Framebuffer, GlFramebuffers.DepthAttachment, GlFramebuffers.Renderbuffer, rb);
        GlFramebuffers.BindRenderbuffer(GlFramebuffers.Renderbuffer, 0);
        bool complete = GlFramebuffers.CheckFramebufferStatus(GlFramebuffers.Framebuffer) == GlFramebuffers.Complete;
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, 0);
        if (complete) return buffer;
        buffer.Dispose();
        return null;
    }

    /// <summary>Makes this buffer the one drawn into.</summary>
    public void Bind() => GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, framebuffer);

    /// <summary>Copies colour and depth, sample for sample, into another buffer of the same kind.</summary>
    public void CopyTo(OffscreenBuffer other)
    {
        GlFramebuffers.BindFramebuffer(GlFramebuffers.ReadFramebuffer, framebuffer);
        GlFramebuffers.BindFramebuffer(GlFramebuffers.DrawFramebuffer, other.framebuffer);
        GlFramebuffers.BlitFramebuffer(Width, Height, GlFramebuffers.ColorBufferBit | GlFramebuffers.DepthBufferBit);
    }

    /// <summary>Resolves the samples into the window's own buffer, which is then the one drawn into.</summary>
    public void ResolveToWindow()
    {
        GlFramebuffers.BindFramebuffer(GlFramebuffers.ReadFramebuffer, framebuffer);
        GlFramebuffers.BindFramebuffer(GlFramebuffers.DrawFramebuffer, 0);
        GlFramebuffers.BlitFramebuffer(Width, Height, GlFramebuffers.ColorBufferBit);
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, 0);
    }

    public void Dispose()
    {
        uint id = colour;
        if (id != 0) GlFramebuffers.DeleteRenderbuffers(1, &id);
        id = depth;
        if (id != 0) GlFramebuffers.DeleteRenderbuffers(1, &id);
        id = framebuffer;
        if (id != 0) GlFramebuffers.DeleteFramebuffers(1, &id);
        colour = depth = framebuffer = 0;
    }
}
