using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Writes each vertex's place in the element's rect into one texture channel, for a per-element gradient or a
/// tiling that keeps its aspect: (nx, ny) normalised, or (nx × width / height × multiplier, ny × multiplier). The
/// mesh comes back as a triangle stream (no shared vertices), through a list made per rebuild. A rect of zero
/// width or height gives 0 on that axis.
/// </summary>
public sealed class UICustomUvSet : BaseMeshEffect
{
    public enum EUVSet
    {
        UV0 = 0,
        UV1 = 1,
        UV2 = 2,
        UV3 = 3,
    }

    public enum EBehaviour
    {
        FullNormalized = 0,
        FullMult = 1,
    }

    public EUVSet set;
    public EBehaviour behaviour;
    public float multiplier = 1f;

    public override void ModifyMesh(VertexList list)
    {
        var stream = new List<UIVertex>(list.VertexCount);
        var vertices = list.Vertices;
        foreach (var index in list.Indices)
            stream.Add(vertices[index]);
        var rect = graphic?.LocalRect ?? default;
        var aspect = rect.Height == 0f ? 0f : rect.Width / rect.Height * multiplier;
        for (var i = 0; i < stream.Count; i++)
        {
            var v = stream[i];
            var nx = rect.Width == 0f ? 0f : (v.position.X - rect.X) / rect.Width;
            var ny = rect.Height == 0f ? 0f : (v.position.Y - rect.Y) / rect.Height;
            var uv = behaviour == EBehaviour.FullMult ? new Vector4(nx * aspect, ny * multiplier, 0f, 0f) : new Vector4(nx, ny, 0f, 0f);
            switch (set)
            {
                case EUVSet.UV0:
                    v.uv0 = uv;
                    break;
                case EUVSet.UV1:
                    v.uv1 = uv;
                    break;
                case EUVSet.UV2:
                    v.uv2 = uv;
                    break;
                case EUVSet.UV3:
                    v.uv3 = uv;
                    break;
            }

            stream[i] = v;
        }

        list.Clear();
        for (var i = 0; i < stream.Count; i++)
            list.AddVert(stream[i]);
        for (var i = 0; i + 2 < stream.Count; i += 3)
            list.AddTriangle(i, i + 1, i + 2);
    }
}
