using System.Runtime.InteropServices;

namespace App.Desktop;

/// <summary>
/// The mouse buttons' presses and releases as the X server sends them, one by one, on a connection of our
/// own. Raylib keeps only each button's state at its poll, so a click whose press and release arrive in
/// the same poll leaves no trace there; this listener counts it. It listens to the server's raw button
/// events (every pointer, whatever window is under it): the caller decides whether the window had the
/// pointer. <see cref="TryOpen"/> gives null where there is no X server or no input extension.
/// </summary>
internal sealed partial class X11ButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    // Byte offsets in the 64-bit layouts of the event cookie and the raw event it points to.
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;
    private const int EventSize = 192;

    private readonly IntPtr display;
    private readonly int opcode;

    private X11ButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            Span<byte> bits = stackalloc byte[3];
            bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            unsafe
            {
                fixed (byte* b = bits)
                {
                    var mask = new EventMask { DeviceId = AllMasterDevices, Length = bits.Length, Bits = (IntPtr)b };
                    _ = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
                }
            }

            _ = XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the presses and releases that arrived since the last call to the counts, indexed by X button (1 left, 2 middle, 3 right).</summary>
    public unsafe void Drain(Span<int> presses, Span<int> releases)
    {
        var buffer = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, (IntPtr)buffer);
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != opcode || !XGetEventData(display, (IntPtr)buffer))
                continue;
            var type = *(int*)(buffer + CookieType);
            var data = *(byte**)(buffer + CookieData);
            var button = data is null ? 0 : *(int*)(data + RawDetail);
            if ((uint)button < (uint)presses.Length)
            {
                if (type == RawButtonPress)
                    presses[button]++;
                else if (type == RawButtonRelease)
                    releases[button]++;
            }

            XFreeEventData(display, (IntPtr)buffer);
        }
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Bits;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, IntPtr e);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, ulong window, ref EventMask masks, int count);
}
