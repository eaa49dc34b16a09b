using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Runtime;
using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// The operating system's services for the desktop game. Web pages: only absolute http and https
/// addresses (<see cref="UrlGuard"/>) go to the system's browser, passed as a single argument and never
/// through a shell; anything else is refused and logged. The clipboard is the system's while the window
/// is open, otherwise a string kept here. <see cref="Quit"/> asks the loop to end after the current frame.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly Log log;
    private string localClipboard = "";

    public DesktopPlatform(Log log) => this.log = log;

    public bool QuitRequested { get; private set; }

    public string Clipboard
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : localClipboard;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            localClipboard = value;
            if (Raylib.IsWindowReady())
                Raylib.SetClipboardText(value);
        }
    }

    public void OpenUrl(string url)
    {
        if (!UrlGuard.TryGetWebUrl(url, out var uri))
        {
            log.Warning($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return;
        }

        try
        {
            using var process = Process.Start(BrowserStart(uri!.AbsoluteUri));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open \"{uri!.AbsoluteUri}\" in the browser: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    private static ProcessStartInfo BrowserStart(string url)
    {
        // Windows' shell opens a checked http(s) address in the default browser without a command line.
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };

        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
