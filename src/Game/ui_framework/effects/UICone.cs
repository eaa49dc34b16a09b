using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// A soft-edged light cone: three quads across the layout rect, the outer bands fading to clear toward the sides,
/// the top row fainter by <see cref="topAlpha"/>. The top and bottom rows' x are scaled about the pivot (x = 0),
/// not the rect's centre. A property write stores the value clamped to [0, 1] but compares the unclamped one.
/// </summary>
public sealed class UICone : BaseMeshEffect
{
    public float _topAlpha = 1f;
    public float _horizontalSplit = 0.1f;
    public float _topConeSize = 1f;
    public float _bottomConeSize = 1f;

    private readonly UIVertex[] quad = new UIVertex[4];

    public float topAlpha
    {
        get => _topAlpha;
        set => Write(ref _topAlpha, value);
    }

    public float horizontalSplit
    {
        get => _horizontalSplit;
        set => Write(ref _horizontalSplit, value);
    }

    public float topConeSize
    {
        get => _topConeSize;
        set => Write(ref _topConeSize, value);
    }

    public float bottomConeSize
    {
        get => _bottomConeSize;
        set => Write(ref _bottomConeSize, value);
    }

    public override void ModifyMesh(VertexList list)
    {
        var rect = graphic?.LocalRect ?? default;
        list.Clear();
        var full = Color32.FromColor(graphic?.color ?? Color.White);
        var clear = full;
        clear.a = 0;
        var fullColor = full.ToColor();
        var clearColor = clear.ToColor();
        var s = rect.Width * _horizontalSplit * 0.5f;
        var h = _horizontalSplit;
        var xMin = rect.X;
        var yMin = rect.Y;
        var yMax = rect.Y + rect.Height;
        var width = rect.Width;
        list.AddUIVertexQuad(CreateQuad(new Vector3(xMin, yMin, 0f), new Vector3(xMin + s, yMax, 0f), Vector2.Zero, new Vector2(h / 2f, 1f), clearColor, fullColor, false));
        list.AddUIVertexQuad(CreateQuad(new Vector3(xMin + s, yMin, 0f), new Vector3(xMin + width - s, yMax, 0f), new Vector2(h / 2f, 0f), new Vector2((h / 2f) + (1f - h), 1f), fullColor, fullColor, false));
        list.AddUIVertexQuad(CreateQuad(new Vector3(xMin + width - s, yMin, 0f), new Vector3(xMin + width, yMax, 0f), new Vector2((1f - h) + (h / 2f), 0f), new Vector2((h / 2f) + (h / 2f) + (1f - h), 1f), fullColor, clearColor, true));
    }

    /// <summary>
    /// The corners LL, LR, UR, UL (reversed when <paramref name="inverse"/>) with the bottom row's x scaled by
    /// <see cref="bottomConeSize"/>, the top row's by <see cref="topConeSize"/> and its alpha by <see cref="topAlpha"/>.
    /// Normals are zero. The array is this cone's own and is refilled by the next call, so a rebuild allocates
    /// nothing; the vertex list copies the records out of it.
    /// </summary>
    public UIVertex[] CreateQuad(Vector3 minPosition, Vector3 maxPosition, Vector2 minUv, Vector2 maxUv, Color minColor, Color maxColor, bool inverse)
    {
        var ll = Corner(new Vector3(_bottomConeSize * minPosition.X, minPosition.Y, 0f), new Vector2(minUv.X, minUv.Y), minColor);
        var lr = Corner(new Vector3(_bottomConeSize * maxPosition.X, minPosition.Y, 0f), new Vector2(maxUv.X, minUv.Y), maxColor);
        var ur = Corner(new Vector3(_topConeSize * maxPosition.X, maxPosition.Y, 0f), new Vector2(maxUv.X, maxUv.Y), maxColor.WithAlpha(maxColor.a * _topAlpha));
        var ul = Corner(new Vector3(_topConeSize * minPosition.X, maxPosition.Y, 0f), new Vector2(minUv.X, maxUv.Y), minColor.WithAlpha(minColor.a * _topAlpha));
        quad[0] = inverse ? ul : ll;
        quad[1] = inverse ? ur : lr;
        quad[2] = inverse ? lr : ur;
        quad[3] = inverse ? ll : ul;
        return quad;
    }

    private static UIVertex Corner(Vector3 position, Vector2 uv, Color color) => new()
    {
        position = position,
        color = Color32.FromColor(color),
        uv0 = new Vector4(uv, 0f, 0f),
    };

    private void Write(ref float field, float value)
    {
        if (field == value)
            return;
        field = Math.Clamp(value, 0f, 1f);
        SetVerticesDirty();
    }
}
