namespace Paintpots.Engine.Raylib;

/// <summary>
/// A colour buffer the size of the window, drawn into off screen: the multisampled scene with its
/// depth, or the plain picture the scene resolves into, which keeps the last frame whole and is
/// what the window is given.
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
    /// <param name="samples">Samples per pixel; 1 makes a plain buffer.</param>
    /// <param name="withDepth">Adds a depth buffer, for drawing solid bodies into it.</param>
    public static OffscreenBuffer? Create(int width, int height, int samples, bool withDepth)
    {
        var buffer = new OffscreenBuffer(width, height, samples);
        // A sample count of 0 asks for a plain buffer; 1 could still be a multisampled one.
        int stored = samples > 1 ? samples : 0;
        uint fb;
        GlFramebuffers.GenFramebuffers(1, &fb);
        buffer.framebuffer = fb;
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, fb);
        buffer.colour = Attach(stored, GlFramebuffers.Rgba8, GlFramebuffers.ColorAttachment0, width, height);
        if (withDepth) buffer.depth = Attach(stored, GlFramebuffers.Depth32F, GlFramebuffers.DepthAttachment, width, height);
        GlFramebuffers.BindRenderbuffer(GlFramebuffers.Renderbuffer, 0);
        bool complete = GlFramebuffers.CheckFramebufferStatus(GlFramebuffers.Framebuffer) == GlFramebuffers.Complete;
        GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, 0);
        if (complete) return buffer;
        buffer.Dispose();
        return null;
    }

    /// <summary>Makes this buffer the one drawn into.</summary>
    public void Bind() => GlFramebuffers.BindFramebuffer(GlFramebuffers.Framebuffer, framebuffer);

    /// <summary>Resolves a rectangle of this buffer's colour into the same place of a plain buffer of the same size.</summary>
    public void ResolveInto(OffscreenBuffer picture, ScreenRect rect)
    {
        GlFramebuffers.BindFramebuffer(GlFramebuffers.ReadFramebuffer, framebuffer);
        GlFramebuffers.BindFramebuffer(GlFramebuffers.DrawFramebuffer, picture.framebuffer);
        GlFramebuffers.BlitFramebuffer(rect.Left, rect.Bottom, rect.Right, rect.Top, GlFramebuffers.ColorBufferBit);
    }

    /// <summary>Copies (or resolves) the whole colour into the window's own buffer, which is then the one drawn into.</summary>
    public void ShowInWindow()
    {
        GlFramebuffers.BindFramebuffer(GlFramebuffers.ReadFramebuffer, framebuffer);
        GlFramebuffers.BindFramebuffer(GlFramebuffers.DrawFramebuffer, 0);
        GlFramebuffers.BlitFramebuffer(0, 0, Width, Height, GlFramebuffers.ColorBufferBit);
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

    private static uint Attach(int samples, uint format, uint attachment, int width, int height)
    {
        uint rb;
        GlFramebuffers.GenRenderbuffers(1, &rb);
        GlFramebuffers.BindRenderbuffer(GlFramebuffers.Renderbuffer, rb);
        GlFramebuffers.RenderbufferStorageMultisample(GlFramebuffers.Renderbuffer, samples, format, width, height);
        GlFramebuffers.FramebufferRenderbuffer(GlFramebuffers.Framebuffer, attachment, GlFramebuffers.Renderbuffer, rb);
        return rb;
    }
}
