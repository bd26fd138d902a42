using System.Runtime.InteropServices;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The few OpenGL 1.1 entry points the drawing layer calls itself (32-bit index draws, depth-only clears, copies of
/// the window into a texture and the version string). Every platform's GL library exports these directly, so no loader is needed.
/// </summary>
static unsafe class Gl
{
    public const int Triangles = 0x0004;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    public const int DepthBufferBit = 0x0100;
    public const int ColorBufferBit = 0x4000;
    public const int Version = 0x1F02;
    public const int Renderer = 0x1F01;

    // Blend factors and equation.
    public const int Zero = 0,
        One = 1,
        SrcAlpha = 0x0302,
        OneMinusSrcAlpha = 0x0303,
        FuncAdd = 0x8006;

    // Texture parameters.
    public const int MagFilter = 0x2800,
        MinFilter = 0x2801,
        WrapS = 0x2802,
        WrapT = 0x2803,
        Nearest = 0x2600,
        Linear = 0x2601,
        LinearMipmapLinear = 0x2703,
        RepeatWrap = 0x2901,
        ClampToEdge = 0x812F,
        Clockwise = 0x0900,
        CounterClockwise = 0x0901;

    static readonly delegate* unmanaged<int, int, int, nint, void> drawElements;
    static readonly delegate* unmanaged<int, byte*> getString;
    static readonly delegate* unmanaged<int, void> clear;
    static readonly delegate* unmanaged<int, void> frontFace;
    static readonly delegate* unmanaged<int, uint, void> bindTexture;
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> copyTexSubImage2D;

    const int Texture2D = 0x0DE1;

    static Gl()
    {
        nint lib = Open();
        drawElements = (delegate* unmanaged<int, int, int, nint, void>)NativeLibrary.GetExport(lib, "glDrawElements");
        getString = (delegate* unmanaged<int, byte*>)NativeLibrary.GetExport(lib, "glGetString");
        clear = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(lib, "glClear");
        frontFace = (delegate* unmanaged<int, void>)NativeLibrary.GetExport(lib, "glFrontFace");
        bindTexture = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(lib, "glBindTexture");
        copyTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)
            NativeLibrary.GetExport(lib, "glCopyTexSubImage2D");
    }

    static nint Open()
    {
        string[] names =
            OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var n in names)
            if (NativeLibrary.TryLoad(n, out nint h))
                return h;
        throw new DllNotFoundException("No OpenGL library was found (" + string.Join(", ", names) + ").");
    }

    /// <summary>Draws <paramref name="count"/> 32-bit indices of the bound element buffer from <paramref name="first"/>.</summary>
    public static void DrawIndexed(int first, int count) =>
        drawElements(Triangles, count, UnsignedInt, first * sizeof(int));

    public static void ClearDepth() => clear(DepthBufferBit);

    /// <summary>Copies the bound framebuffer's lower-left <paramref name="width"/> x <paramref name="height"/> pixels into a texture of at least that size.</summary>
    public static void CopyWindowTo(uint texture, int width, int height)
    {
        bindTexture(Texture2D, texture);
        copyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
        bindTexture(Texture2D, 0);
    }

    /// <summary>Which winding GL calls a front face: counter-clockwise by default, clockwise for a mirrored draw.</summary>
    public static void FrontFace(bool clockwise) => frontFace(clockwise ? Clockwise : CounterClockwise);

    public static string GetString(int name)
    {
        var p = getString(name);
        return p is null ? "" : Marshal.PtrToStringUTF8((nint)p) ?? "";
    }
}
