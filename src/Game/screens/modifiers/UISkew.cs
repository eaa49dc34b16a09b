using Engine.UI;

namespace Game.UI;

/// <summary>
/// Slants an element by <see cref="amount"/> of horizontal shift per unit of height: the bottom edge moves left by
/// half of it, the top right by half, the middle stays; vertices beyond the rect shift as its nearer edge.
/// </summary>
public sealed class UISkew : BaseMeshEffect
{
    public float amount;

    public override void ModifyMesh(VertexList list)
    {
        var rect = graphic?.LocalRect ?? default;
        var half = rect.Height * amount * 0.5f;
        for (var i = 0; i < list.VertexCount; i++)
        {
            var v = list.GetUIVertex(i);
            var t = rect.Height == 0f ? 0f : Math.Clamp((v.position.Y - rect.Y) / rect.Height, 0f, 1f);
            v.position.X += (t * amount * rect.Height) - half;
            list.SetUIVertex(v, i);
        }
    }
}
