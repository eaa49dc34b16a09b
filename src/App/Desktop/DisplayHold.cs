namespace App.Desktop;

/// <summary>
/// The display connection of a passed <see cref="DisplayProbe"/> check, kept until the window has its own:
/// while it is open the X server has a client and does not reset. Disposing closes it once.
/// </summary>
internal sealed class DisplayHold : IDisposable
{
    private IntPtr display;

    internal DisplayHold(IntPtr display) => this.display = display;

    public void Dispose()
    {
        if (display == IntPtr.Zero)
            return;
        DisplayProbe.Close(display);
        display = IntPtr.Zero;
    }
}
