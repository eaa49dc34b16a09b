using System.Runtime.InteropServices;

namespace App.Desktop;

/// <summary>
/// Checks, before Raylib tries, that a window can be opened at all. The bundled Raylib crashes the process
/// when its window system fails to start, so on Linux the X display is opened and closed once here first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(wayland) ? "DISPLAY is not set" : null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"the X display \"{x11}\" cannot be opened";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library is missing ({e.Message})";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
