using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Base of the mesh effects: finds the graphic on its own object and asks it for a rebuild when the effect is
/// enabled, disabled, destroyed or changes a setting (<see cref="SetVerticesDirty"/>). The effect's work is
/// <see cref="ModifyMesh"/>; it never checks its own enabled state, since the graphic runs it either way.
/// </summary>
public abstract class BaseMeshEffect : Component, IMeshModifier
{
    /// <summary>The graphic on the same object, or null when it has none.</summary>
    public Graphic? graphic => SceneObject?.GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexList list);

    public override void OnEnable() => SetVerticesDirty();

    public override void OnDisable() => SetVerticesDirty();

    public override void OnDestroy() => SetVerticesDirty();

    /// <summary>Asks the graphic for a rebuild before the next frame is drawn.</summary>
    protected void SetVerticesDirty() => graphic?.SetVerticesDirty();
}
