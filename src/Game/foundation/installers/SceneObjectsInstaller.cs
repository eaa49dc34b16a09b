using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace _Wickerby.Scripts.Installer;

/// <summary>
/// Queues every component of the scene's objects for injection, active or not, when the scene's context is
/// built; install it last, after the installers that create objects (the hero, the HUD).
/// The one injection rule: components of scene objects are injected here, and only here. Installers queue
/// by hand only what is not a component of a scene object (content assets such as the world's hit providers,
/// plain objects); a component made under a scene object during the build needs no line of its own.
/// </summary>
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
