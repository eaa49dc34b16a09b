namespace Engine.UI;

/// <summary>
/// A component that reshapes or recolours the mesh of the graphic on its object. Each rebuild, after the graphic
/// has filled the list, every modifier on the object runs on it in component order, whether it is enabled or not.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexList list);
}
