using System.Diagnostics;
using System.Numerics;
using App.Desktop;
using Engine.Input;
using Engine.Runtime;
using Engine.UI;
using Raylib_cs;

namespace App;

/// <summary>
/// Owns the window and runs the game in it. Each frame: hand the input gathered since the last frame to the
/// game, step the runtime by the last frame's duration (at most <see cref="MaxFrameSeconds"/>, so a stall
/// does not become one huge step), draw, then wait for the next frame while polling (<see cref="FramePacer"/>).
/// With a replayed script (<c>--input</c>) the script is the game's input and each frame is a fixed
/// <see cref="HeadlessLoop.FrameSeconds"/>, real time included, so a replay takes the path it takes headless;
/// a slow machine only shows it slower (each frame also waits for the game's background start-up work). The loop ends when the window is closed, the game asks to quit, or <c>--frames</c> frames have run; it
/// then writes the screenshot if one was asked for, saves the preferences and closes audio and window.
/// </summary>
public sealed class DesktopLoop
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const string Title = "Ostrand";
    public const int DefaultFrameRate = 60;

    /// <summary>The longest frame the game is told about, in seconds.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly Runtime runtime;
    private readonly LaunchOptions options;
    private readonly ScriptedInput? script;
    private readonly Action? settle;
    private Vector2 windowSize = new(WindowWidth, WindowHeight);

    /// <param name="settle">With a script, called before each frame to let the game's background work finish (see <see cref="GameStart.SettleBackgroundWork"/>).</param>
    public DesktopLoop(Runtime runtime, LaunchOptions options, ScriptedInput? script = null, Action? settle = null)
    {
        this.runtime = runtime;
        this.options = options;
        this.script = script;
        this.settle = script is null ? null : settle;
    }

    /// <summary>Returns the process exit code: 0, or 1 when the window cannot open or the screenshot is not written.</summary>
    public int Run(string firstScene)
    {
        var display = DisplayProbe.Hold(out var why);
        if (display is null)
        {
            runtime.Log.Error($"The window cannot be opened: {why}. Use --headless to run without one.");
            return 1;
        }

        // The check's connection is let go only once the window holds its own (see DisplayProbe).
        using (display)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        }

        if (!Raylib.IsWindowReady())
        {
            runtime.Log.Error("The window could not be opened (is there a display?). Use --headless to run without one.");
            return 1;
        }

        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        // The engine allows triangles in either winding.
        Rlgl.DisableBackfaceCulling();

        var renderer = new RaylibRenderer();
        var input = new RaylibInput();
        var audio = RaylibAudio.Open(runtime.Log);
        var clock = Stopwatch.StartNew();
        runtime.Audio = audio;
        if (script is null)
        {
            runtime.InputSource = input;
            runtime.Time.RealTimeSource = () => clock.Elapsed.TotalSeconds;
        }
        else
        {
            runtime.InputSource = script;
        }

        try
        {
            ScreenInfo.For(runtime).Report(windowSize);
            runtime.Scenes.LoadSceneNow(firstScene);
            RunFrames(renderer, input);
            return FinishScreenshot(renderer);
        }
        finally
        {
            runtime.Preferences.Save();
            input.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void RunFrames(RaylibRenderer renderer, RaylibInput input)
    {
        var pacer = new FramePacer(input);
        var frames = 0;
        while (!pacer.CloseRequested && !Raylib.WindowShouldClose() && !runtime.Platform.QuitRequested)
        {
            FollowWindowSize();
            input.Poll();
            var elapsed = Math.Clamp(pacer.BeginFrame(), 0f, MaxFrameSeconds);
            settle?.Invoke();
            runtime.Step(script is null ? elapsed : HeadlessLoop.FrameSeconds);
            frames++;
            var last = frames == options.Frames;
            if (last && options.ScreenshotPath is { } path)
                renderer.CaptureNextFrame(path);
            runtime.Draw(renderer);
            script?.Advance();
            if (last)
                return;
            pacer.WaitForNextFrame(runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : DefaultFrameRate);
        }
    }

    /// <summary>When the run ended before a capture (window closed, game quit), the frame on screen is drawn once more and captured.</summary>
    private int FinishScreenshot(RaylibRenderer renderer)
    {
        if (options.ScreenshotPath is not { } path)
            return 0;
        if (!renderer.CaptureDone)
        {
            renderer.CaptureNextFrame(path);
            runtime.Draw(renderer);
        }

        if (renderer.CaptureError is { } error)
        {
            runtime.Log.Error($"Screenshot not written: {error.TrimEnd('.')}.");
            return 1;
        }

        runtime.Log.Info($"Screenshot written to {Path.GetFullPath(path)}.");
        return 0;
    }

    /// <summary>
    /// Reports the window to the screen info (on the desktop the whole window is the safe area), and keeps a
    /// camera that sits at the window's centre there when the window is resized. A camera the game has
    /// placed elsewhere is left alone.
    /// </summary>
    private void FollowWindowSize()
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ScreenInfo.For(runtime).Report(size);
        if (size == windowSize)
            return;
        var camera = runtime.Camera;
        if (camera.Zoom > 0f && camera.Offset == windowSize * 0.5f)
            runtime.Camera = new Engine.Rendering.Camera2D(camera.Target, camera.Zoom, size * 0.5f);
        windowSize = size;
    }
}
