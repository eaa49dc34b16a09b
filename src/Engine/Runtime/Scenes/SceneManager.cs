namespace Engine.Runtime.Scenes;

/// <summary>
/// Scenes are named builders registered by the game. A single load (<see cref="LoadScene"/>) is carried out
/// at the end of the current frame: every loaded scene is unloaded (objects kept across loads survive in
/// the keep-alive scene; objects made while a scene unloads go with it), then the new scene is built and
/// becomes the active one. Additive loads are asynchronous (<see cref="LoadSceneAsync"/>) and do not change
/// the active scene.
/// </summary>
public sealed class SceneManager
{
    public const string KeepAliveSceneName = "KeepAcrossLoads";

    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<SceneOperation> operations = new();
    private readonly Scene keepAlive = new(KeepAliveSceneName);
    private const int MaxUnloadPasses = 4;
    private string? pendingSingle;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene new root objects go to: the one being built, else the active one.</summary>
    public Scene? TargetScene => building ?? ActiveScene;

    public Scene KeepAliveScene => keepAlive;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloading;

    private Scene? building;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The names of the registered scenes.</summary>
    public IReadOnlyCollection<string> RegisteredNames => builders.Keys;

    public Scene? GetScene(string name) => loaded.Find(s => s.Name == name);

    /// <summary>Asks for a single load at the end of this frame; the last request of a frame wins.</summary>
    public void LoadScene(string name)
    {
        RequireBuilder(name);
        pendingSingle = name;
    }

    /// <summary>Performs a single load at once (start-up, tests).</summary>
    public Scene LoadSceneNow(string name)
    {
        RequireBuilder(name);
        pendingSingle = null;
        foreach (var scene in loaded.ToArray())
            Unload(scene);
        return Build(name, makeActive: true);
    }

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        RequireBuilder(name);
        var op = new SceneOperation(name, isLoad: true, AsyncLoadFrames) { Progress = 0f };
        if (mode == LoadSceneMode.Single)
            throw new NotSupportedException("Asynchronous loads are additive; use LoadScene for a single load.");
        operations.Add(op);
        return op;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name, isLoad: false, 1);
        operations.Add(op);
        return op;
    }

    /// <summary>Moves a root object to the keep-alive scene.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Transform.Parent is not null)
            throw new InvalidOperationException($"Only root objects can be kept across loads (\"{o.Name}\" has a parent).");
        o.Scene?.RemoveRoot(o);
        keepAlive.AddRoot(o);
        o.SetSceneRecursive(keepAlive);
    }

    internal void AddRoot(SceneObject o, Scene? preferred)
    {
        var scene = preferred is { IsLoaded: true } ? preferred : TargetScene ?? keepAlive;
        scene.AddRoot(o);
        o.SetSceneRecursive(scene);
    }

    /// <summary>Runs at the end of each frame: asynchronous operations, then a pending single load.</summary>
    internal void ProcessPending()
    {
        for (var i = 0; i < operations.Count; i++)
        {
            var op = operations[i];
            if (Advance(op))
            {
                operations.RemoveAt(i);
                i--;
                op.Complete();
            }
        }

        if (pendingSingle is { } name)
            LoadSceneNow(name);
    }

    private bool Advance(SceneOperation op)
    {
        if (!op.IsLoad)
        {
            var scene = GetScene(op.SceneName);
            if (scene is not null)
                Unload(scene);
            return true;
        }

        if (op.FramesLeft > 0)
        {
            op.FramesLeft--;
            op.Progress = 0.9f * (op.TotalFrames - op.FramesLeft) / op.TotalFrames;
            return false;
        }

        if (!op.AllowSceneActivation)
            return false;
        Build(op.SceneName, makeActive: false);
        return true;
    }

    // A single load's scene is active while it is built, so its objects see their own scene as the active one.
    private Scene Build(string name, bool makeActive)
    {
        var scene = new Scene(name);
        loaded.Add(scene);
        if (makeActive)
            ActiveScene = scene;
        var outer = building;
        building = scene;
        try
        {
            builders[name](scene);
        }
        finally
        {
            building = outer;
        }

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        SceneUnloading?.Invoke(scene);
        // A destroy callback may make new roots in the dying scene (loot, effects): they go with it. Each pass
        // drops the roots present at its start in one go, so unloading costs what the scene holds.
        for (var pass = 0; pass < MaxUnloadPasses && scene.Roots.Count > 0; pass++)
        {
            foreach (var root in scene.Roots.ToArray())
                runtime.Destroy(root);
        }

        if (scene.Roots.Count > 0)
            runtime.Log.Warning($"Scene \"{scene.Name}\" kept making objects while it unloaded; {scene.Roots.Count} were left behind.");
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = loaded.Count > 0 ? loaded[^1] : null;
    }

    private void RequireBuilder(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
    }
}
