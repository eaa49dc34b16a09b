using System.Runtime.InteropServices;
using Engine.Rendering;

namespace App.Desktop;

/// <summary>
/// The few OpenGL stencil calls rlgl does not offer, straight from the GL library (the context is the window's,
/// current on the main thread). Callers flush rlgl's batch first, so the new state applies only to later draws.
/// Without a stencil buffer GL passes every test: a cutout then draws whole, and nothing fails.
/// </summary>
internal static partial class GlStencil
{
    private const string Gl = "libGL.so.1";
    private const uint StencilTest = 0x0B90;
    private const uint StencilBufferBit = 0x00000400;
    private const uint Keep = 0x1E00;
    private const uint Replace = 0x1E01;
    private const uint Always = 0x0207;

    /// <summary>Sets the whole stencil to 0.</summary>
    public static void Clear()
    {
        ClearStencil(0);
        ClearBuffers(StencilBufferBit);
    }

    /// <summary>Later draws set the stencil to <paramref name="reference"/> where they cover, and leave the colours alone.</summary>
    public static void BeginWrite(int reference)
    {
        Enable(StencilTest);
        StencilFunc(Always, reference, 0xFF);
        StencilOp(Keep, Keep, Replace);
        StencilMask(0xFF);
        ColorMask(0, 0, 0, 0);
    }

    /// <summary>Later draws show only where "<paramref name="reference"/> <paramref name="comparison"/> stored" holds.</summary>
    public static void BeginTest(StencilComparison comparison, int reference)
    {
        Enable(StencilTest);

        // GL numbers its comparisons in the same order, from 0x0200 for "never".
        StencilFunc(0x0200u + (uint)(comparison - StencilComparison.Never), reference, 0xFF);
        StencilOp(Keep, Keep, Keep);
        StencilMask(0x00);
    }

    /// <summary>Back to drawing colours with the stencil ignored.</summary>
    public static void End()
    {
        ColorMask(1, 1, 1, 1);
        StencilMask(0xFF);
        Disable(StencilTest);
    }

    [LibraryImport(Gl, EntryPoint = "glEnable")]
    private static partial void Enable(uint capability);

    [LibraryImport(Gl, EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);

    [LibraryImport(Gl, EntryPoint = "glStencilFunc")]
    private static partial void StencilFunc(uint function, int reference, uint mask);

    [LibraryImport(Gl, EntryPoint = "glStencilOp")]
    private static partial void StencilOp(uint fail, uint depthFail, uint pass);

    [LibraryImport(Gl, EntryPoint = "glStencilMask")]
    private static partial void StencilMask(uint mask);

    [LibraryImport(Gl, EntryPoint = "glColorMask")]
    private static partial void ColorMask(byte red, byte green, byte blue, byte alpha);

    [LibraryImport(Gl, EntryPoint = "glClearStencil")]
    private static partial void ClearStencil(int value);

    [LibraryImport(Gl, EntryPoint = "glClear")]
    private static partial void ClearBuffers(uint mask);
}
