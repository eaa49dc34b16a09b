using System.Runtime.InteropServices;

namespace App.Desktop;

/// <summary>
/// Checks, before Raylib tries, that a window can be opened at all: the bundled Raylib crashes the process
/// when its window system or its OpenGL context fails to start, so every failure it would meet that can be
/// foreseen is found here and reported instead. Its only window system is X11, so on Linux the X display
/// must open and offer GLX 1.3 with at least one frame buffer configuration.
/// The connection that made the check stays open (<see cref="DisplayHold"/>) until the window exists: an X
/// server resets when its last client leaves, and Raylib connecting during that reset fails and crashes.
/// </summary>
internal static partial class DisplayProbe
{
    private const string Gl = "libGL.so.1";

    /// <summary>
    /// A held connection when a window can be tried (an empty hold where there is nothing to check);
    /// otherwise null, with <paramref name="whyNot"/> saying why.
    /// </summary>
    public static DisplayHold? Hold(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new DisplayHold(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            whyNot = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "DISPLAY is not set"
                : "DISPLAY is not set (the window needs an X display; under Wayland, XWayland provides one)";
            return null;
        }

        IntPtr display;
        try
        {
            display = Xlib.XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"the X11 library is missing ({e.Message})";
            return null;
        }

        if (display == IntPtr.Zero)
        {
            whyNot = $"the X display \"{name}\" cannot be opened";
            return null;
        }

        whyNot = WhyNoOpenGl(display, name);
        if (whyNot is null)
            return new DisplayHold(display);
        _ = Xlib.XCloseDisplay(display);
        return null;
    }

    internal static void Close(IntPtr display) => _ = Xlib.XCloseDisplay(display);

    private static string? WhyNoOpenGl(IntPtr display, string name)
    {
        if (!Xlib.XQueryExtension(display, "GLX", out _, out _, out _))
            return $"the X display \"{name}\" has no OpenGL (GLX) support";
        try
        {
            if (!GlxQueryVersion(display, out var major, out var minor))
                return $"the X display \"{name}\" does not report its GLX version";
            if (major < 1 || (major == 1 && minor < 3))
                return $"the X display \"{name}\" offers GLX {major}.{minor}; the window needs 1.3";
            var configs = GlxGetFBConfigs(display, XDefaultScreen(display), out var count);
            if (configs != IntPtr.Zero)
                _ = XFree(configs);
            return count > 0 ? null : $"the X display \"{name}\" offers no OpenGL frame buffer configuration";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the OpenGL library is missing ({e.Message})";
        }
    }



    [LibraryImport(Xlib.Library)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Xlib.Library)]
    private static partial int XFree(IntPtr data);


    [LibraryImport(Gl, EntryPoint = "glXQueryVersion")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GlxQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport(Gl, EntryPoint = "glXGetFBConfigs")]
    private static partial IntPtr GlxGetFBConfigs(IntPtr display, int screen, out int count);
}
