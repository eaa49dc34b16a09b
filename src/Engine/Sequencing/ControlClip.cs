using Engine.Runtime;

namespace Engine.Sequencing;

/// <summary>A clip asset that controls a scene object (its source), given through the director's reference table.</summary>
public sealed class ControlClip
{
    public ControlClip(string exposedName) => SourceGameObject = new ExposedReference<SceneObject>(exposedName);

    public ExposedReference<SceneObject> SourceGameObject { get; }
}
