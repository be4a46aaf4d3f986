using System.Runtime.InteropServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The few OpenGL calls for multisampled off-screen buffers that rlgl does not wrap, taken from
/// the function pointers raylib's own GL loader fills in (exported by its Linux library). Where
/// they are not exported, <see cref="Available"/> is false and the renderer draws straight to the
/// window.
/// </summary>
internal static unsafe class GlFramebuffers
{
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint Rgba8 = 0x8058, Depth32F = 0x8CAC;
    public const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00;
    public const uint Complete = 0x8CD5, MaxSamples = 0x8D57;
    public const uint ColorBufferBit = 0x4000, DepthBufferBit = 0x100, Nearest = 0x2600;

    private static readonly nint library = Load();
    private static readonly string[] names =
    [
        "glad_glGenFramebuffers", "glad_glDeleteFramebuffers", "glad_glBindFramebuffer", "glad_glGenRenderbuffers",
        "glad_glDeleteRenderbuffers", "glad_glBindRenderbuffer", "glad_glRenderbufferStorageMultisample",
        "glad_glFramebufferRenderbuffer", "glad_glCheckFramebufferStatus", "glad_glBlitFramebuffer", "glad_glGetIntegerv",
    ];

    private static readonly nint[] variables = names.Select(n => library != 0 && NativeLibrary.TryGetExport(library, n, out var at) ? at : 0).ToArray();

    /// <summary>True when raylib exports its loader's pointers, so off-screen buffers can be made once a window is open.</summary>
    public static bool Available { get; } = variables.All(v => v != 0);

    public static void GenFramebuffers(int n, uint* ids) => ((delegate* unmanaged<int, uint*, void>)Fn(0))(n, ids);
    public static void DeleteFramebuffers(int n, uint* ids) => ((delegate* unmanaged<int, uint*, void>)Fn(1))(n, ids);
    public static void BindFramebuffer(uint target, uint id) => ((delegate* unmanaged<uint, uint, void>)Fn(2))(target, id);
    public static void GenRenderbuffers(int n, uint* ids) => ((delegate* unmanaged<int, uint*, void>)Fn(3))(n, ids);
    public static void DeleteRenderbuffers(int n, uint* ids) => ((delegate* unmanaged<int, uint*, void>)Fn(4))(n, ids);
    public static void BindRenderbuffer(uint target, uint id) => ((delegate* unmanaged<uint, uint, void>)Fn(5))(target, id);

    public static void RenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height) =>
        ((delegate* unmanaged<uint, int, uint, int, int, void>)Fn(6))(target, samples, format, width, height);

    public static void FramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint id) =>
        ((delegate* unmanaged<uint, uint, uint, uint, void>)Fn(7))(target, attachment, renderbufferTarget, id);

    public static uint CheckFramebufferStatus(uint target) => ((delegate* unmanaged<uint, uint>)Fn(8))(target);

    /// <summary>Copies a rectangle of the read buffer to the same place in the draw buffer.</summary>
    public static void BlitFramebuffer(int left, int bottom, int right, int top, uint mask) =>
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Fn(9))(left, bottom, right, top, left, bottom, right, top, mask, Nearest);

    public static int GetInteger(uint name)
    {
        int value = 0;
        ((delegate* unmanaged<uint, int*, void>)Fn(10))(name, &value);
        return value;
    }

    // The exports are the loader's variables; each holds the function's address once GL is up.
    private static nint Fn(int index) => *(nint*)variables[index];

    private static nint Load()
    {
        try
        {
            return NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return 0;
        }
    }
}
