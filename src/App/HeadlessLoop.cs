using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace App;

/// <summary>
/// Runs the game without a window: the engine's simulation with a fixed 1/60 s frame and a null renderer,
/// for the number of frames asked for or until the game quits. Input stays idle unless a script is replayed
/// (<c>--input</c>); sound goes nowhere.
/// </summary>
public sealed class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Runtime runtime;
    private readonly int frames;
    private readonly ScriptedInput? script;
    private readonly Action? settle;

    /// <param name="settle">With a script, called before each frame to let the game's background work finish (see <see cref="GameStart.SettleBackgroundWork"/>).</param>
    public HeadlessLoop(Runtime runtime, LaunchOptions options, ScriptedInput? script = null, Action? settle = null)
    {
        this.runtime = runtime;
        this.script = script;
        this.settle = script is null ? null : settle;
        frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
    }

    public int Run(string firstScene)
    {
        if (script is not null)
            runtime.InputSource = script;
        var renderer = new NullRenderer();
        var simulation = new Simulation(runtime, FrameSeconds) { Renderer = renderer };

        // The screen a headless run pretends to have, the window's starting size; all of it is safe.
        ScreenInfo.For(runtime).Report(new System.Numerics.Vector2(renderer.Width, renderer.Height));
        try
        {
            runtime.Scenes.LoadSceneNow(firstScene);
            while (simulation.Frame < frames && !runtime.Platform.QuitRequested)
            {
                settle?.Invoke();
                simulation.Step();
            }
            runtime.Log.Info($"Headless run ended after {simulation.Frame} frames in scene \"{runtime.Scenes.ActiveSceneName}\".");
        }
        finally
        {
            runtime.Preferences.Save();
        }

        return 0;
    }
}
