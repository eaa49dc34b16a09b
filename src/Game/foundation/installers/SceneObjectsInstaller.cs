using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace _Wickerby.Scripts.Installer;

/// <summary>Queues the components a scene was built with for injection, as a scene's own objects are.</summary>
public sealed class SceneObjectsInstaller(Scene scene) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        foreach (var root in scene.Roots)
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                Container.QueueForInject(component);
        }
    }
}
