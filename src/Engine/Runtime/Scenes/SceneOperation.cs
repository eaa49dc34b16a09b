using Engine.Runtime.Routines;

namespace Engine.Runtime.Scenes;

/// <summary>
/// An asynchronous scene load or unload. A load's progress climbs over a few frames to 0.9 and holds there
/// while <see cref="AllowSceneActivation"/> is false; once allowed, the scene is built at the end of a frame,
/// progress becomes 1 and <see cref="IsDone"/> true. Yield it from a routine to wait for it.
/// </summary>
public sealed class SceneOperation : Wait
{
    internal SceneOperation(string sceneName, bool isLoad, int loadFrames)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        FramesLeft = loadFrames;
        TotalFrames = Math.Max(1, loadFrames);
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneOperation>? Completed;

    internal int FramesLeft { get; set; }

    internal int TotalFrames { get; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    public override bool KeepWaiting(GameTime time, ref RoutineWaitState state) => !IsDone;
}
