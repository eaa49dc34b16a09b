using Engine.Runtime.Scenes;

namespace Engine.Injection;

/// <summary>
/// The contexts of one runtime (make one per runtime): the program context, the boot context under it
/// (built once, from the boot scene on, and kept for the program) and one context per scene under the
/// boot context. A scene's builder calls <see cref="BuildScene"/>; the scene's container is kept in
/// <see cref="Scene.Context"/> and disposed when the scene starts unloading, before its objects go.
/// </summary>
public sealed class ProgramContext : IDisposable
{
    private readonly Dictionary<Scene, DiContainer> sceneContexts = new();

    public ProgramContext(Engine.Runtime.Runtime runtime, params IEnumerable<Installer> installers)
    {
        Runtime = runtime;
        Container = ContextBuilder.Build(new DiContainer(runtime), installers);
        runtime.Scenes.SceneUnloading += OnSceneUnloading;
    }

    public Engine.Runtime.Runtime Runtime { get; }

    public DiContainer Container { get; }

    public DiContainer? Boot { get; private set; }

    public DiContainer BuildBoot(params IEnumerable<Installer> installers)
    {
        if (Boot is not null)
            throw new InvalidOperationException("The boot context is already built.");
        Boot = new DiContainer(Runtime, Container);
        return ContextBuilder.Build(Boot, installers);
    }

    public DiContainer BuildScene(Scene scene, params IEnumerable<Installer> installers)
    {
        var boot = Boot ?? throw new InvalidOperationException($"Build the boot context before the context of scene \"{scene.Name}\".");
        if (scene.Context is not null)
            throw new InvalidOperationException($"Scene \"{scene.Name}\" already has a context.");
        var container = new DiContainer(Runtime, boot, scene);
        scene.Context = container;
        sceneContexts[scene] = container;
        return ContextBuilder.Build(container, installers);
    }

    /// <summary>Ends every scene context, then the boot and program contexts.</summary>
    public void Dispose()
    {
        Runtime.Scenes.SceneUnloading -= OnSceneUnloading;
        foreach (var scene in sceneContexts.Keys.ToArray())
            EndScene(scene);
        Boot?.Dispose();
        Container.Dispose();
    }

    private void OnSceneUnloading(Scene scene) => EndScene(scene);

    private void EndScene(Scene scene)
    {
        if (!sceneContexts.Remove(scene, out var container))
            return;
        container.Dispose();
        scene.Context = null;
    }
}
