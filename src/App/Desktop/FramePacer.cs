using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// Holds the window to its frame rate and keeps polling the devices while it waits, so a press and release
/// that both come between two frames land in different polls and both count. Raylib forgets a poll's
/// presses at the next poll, so every poll is followed by <see cref="RaylibInput.Sample"/>; and it forgets a
/// close request the same way, so the pacer remembers one in <see cref="CloseRequested"/>.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How often the devices are polled while the loop waits, in seconds.</summary>
    public const double PollIntervalSeconds = 0.001;

    private readonly RaylibInput input;
    private double frameStart = double.NaN;

    public FramePacer(RaylibInput input)
    {
        this.input = input;

        // The pacer waits itself; Raylib's own wait would sit between polls.
        Raylib.SetTargetFPS(0);
    }

    /// <summary>The window was asked to close during one of the pacer's polls.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Starts a frame: the seconds since the last one began (0 for the first).</summary>
    public float BeginFrame()
    {
        var now = Raylib.GetTime();
        var elapsed = double.IsNaN(frameStart) ? 0.0 : now - frameStart;
        frameStart = now;
        return (float)elapsed;
    }

    /// <summary>After the frame is drawn (Raylib polled once while presenting it): waits for the next frame at <paramref name="frameRate"/>, polling meanwhile.</summary>
    public void WaitForNextFrame(int frameRate)
    {
        Gather();
        var period = 1.0 / Math.Max(1, frameRate);
        var nextFrame = frameStart + period;
        var now = Raylib.GetTime();
        while (now < nextFrame)
        {
            Raylib.WaitTime(Math.Min(PollIntervalSeconds, nextFrame - now));
            Raylib.PollInputEvents();
            Gather();
            now = Raylib.GetTime();
        }
    }

    private void Gather()
    {
        input.Sample();
        if (Raylib.WindowShouldClose())
            CloseRequested = true;
    }
}
