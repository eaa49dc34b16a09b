using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Mesh;

/// <summary>Replaces the mesh with one triangle: apex at the top middle of the layout rect, base along its bottom.</summary>
internal sealed class ArrowEffect : BaseMeshEffect
{
    public override void ModifyMesh(VertexList list)
    {
        var r = graphic!.LocalRect;
        list.Clear();
        var c = new Color32(255, 255, 255, 255);
        list.AddVert(new UIVertex { position = new Vector3(r.X, r.Y, 0f), color = c });
        list.AddVert(new UIVertex { position = new Vector3(r.X + (r.Width / 2f), r.Y + r.Height, 0f), color = new Color32(255, 0, 0, 255) });
        list.AddVert(new UIVertex { position = new Vector3(r.X + r.Width, r.Y, 0f), color = c });
        list.AddTriangle(0, 1, 2);
    }
}
