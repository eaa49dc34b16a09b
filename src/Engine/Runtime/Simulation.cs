using Engine.Input;
using Engine.Rendering;

namespace Engine.Runtime;

/// <summary>
/// The headless loop: steps a runtime with a fixed frame time and runs a draw pass after each frame.
/// Tests drive games through it with named, bounded waits.
/// </summary>
public sealed class Simulation
{
    public Simulation(Runtime runtime, float frameTime = 1f / 60f)
    {
        Runtime = runtime;
        FrameTime = frameTime;
    }

    public Runtime Runtime { get; }

    public float FrameTime { get; set; }

    /// <summary>Each frame is drawn to this (a null renderer unless a test wants to see the calls).</summary>
    public IRenderer Renderer { get; set; } = new NullRenderer();

    public int Frame { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame++;
            Runtime.Step(FrameTime);
            Runtime.Draw(Renderer);
            if (Runtime.InputSource is ScriptedInput script)
                script.Advance();
        }
    }

    /// <summary>Steps until the condition holds; returns the frames it took, or fails naming what it waited for.</summary>
    public int RunUntil(string description, Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition())
                return i;
            if (i < maxFrames)
                Step();
        }

        var lastLines = string.Join(Environment.NewLine, Runtime.Log.Lines.Skip(Math.Max(0, Runtime.Log.Lines.Count - 10)));
        throw new TimeoutException(
            $"Timed out waiting for \"{description}\" after {maxFrames} frames (frame {Frame}, scene \"{Runtime.Scenes.ActiveSceneName}\"). Last log lines:{Environment.NewLine}{lastLines}");
    }
}
