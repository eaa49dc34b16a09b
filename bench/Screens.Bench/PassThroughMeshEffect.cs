using Engine.UI;

/// <summary>A mesh effect that leaves the mesh as it is: its presence makes a graphic draw from its vertex list.</summary>
internal sealed class PassThroughMeshEffect : BaseMeshEffect
{
    public override void ModifyMesh(VertexList list)
    {
    }
}
