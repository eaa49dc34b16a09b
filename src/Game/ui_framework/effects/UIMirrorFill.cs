using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// A symmetric bar from half a sprite: a left cap keeping the pixel aspect of the sprite's first
/// <see cref="fillUvMinX"/>, the same cap mirrored on the right, and the sprite's columns from fillUvMinX to
/// <see cref="fillUvMaxX"/> stretched between them. <see cref="isXFlipped"/> turns both caps' texture round but
/// not the middle's. Caps of a rect narrower than two of them overlap; nothing limits it. Without an image with a
/// textured sprite the mesh is left as it is.
/// </summary>
public sealed class UIMirrorFill : BaseMeshEffect
{
    public float _fillUvMinX = 1f;
    public float _fillUvMaxX = 1f;
    public bool _isXFlipped;

    private readonly UIVertex[] quad = new UIVertex[4];

    public float fillUvMinX
    {
        get => _fillUvMinX;
        set
        {
            if (EffectProperty.Change(ref _fillUvMinX, value))
                SetVerticesDirty();
        }
    }

    public float fillUvMaxX
    {
        get => _fillUvMaxX;
        set
        {
            if (EffectProperty.Change(ref _fillUvMaxX, value))
                SetVerticesDirty();
        }
    }

    public bool isXFlipped
    {
        get => _isXFlipped;
        set
        {
            if (EffectProperty.Change(ref _isXFlipped, value))
                SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        var image = SceneObject?.GetComponent<Image>();
        if (image?.sprite is not { texture: { } texture } sprite)
            return;
        list.Clear();
        var r = sprite.rect;
        float tw = r.Width, th = r.Height, tx = r.X, ty = r.Y;
        float textureWidth = texture.Width, textureHeight = texture.Height;
        var rect = image.LocalRect;
        var uLow = tx / textureWidth;
        var uHigh = (tx / textureWidth) + (tw * _fillUvMinX / textureWidth);
        var vLow = ty / textureHeight;
        var vHigh = (ty + th) / textureHeight;
        var a = _isXFlipped ? uHigh : uLow;
        var b = _isXFlipped ? uLow : uHigh;
        var capWidth = th == 0f ? 0f : tw * _fillUvMinX / th * rect.Height;
        var color = Color32.FromColor(image.color);
        var xMax = rect.X + rect.Width;
        var yMax = rect.Y + rect.Height;
        AddVertices(list, new Vector2(rect.X, rect.Y), new Vector2(rect.X + capWidth, rect.Y + rect.Height), new Vector2(a, vLow), new Vector2(b, vHigh), color);
        AddVertices(list, new Vector2(xMax - capWidth, yMax - rect.Height), new Vector2(xMax, yMax), new Vector2(b, vLow), new Vector2(a, vHigh), color);
        var innerLow = list.GetUIVertex(3).position;
        var innerHigh = list.GetUIVertex(5).position;
        AddVertices(
            list,
            new Vector2(innerLow.X, innerLow.Y),
            new Vector2(innerHigh.X, innerHigh.Y),
            new Vector2((tx + (tw * _fillUvMinX)) / textureWidth, vLow),
            new Vector2((tx + (tw * _fillUvMaxX)) / textureWidth, vHigh),
            color);
    }

    /// <summary>One axis-aligned quad: (min, min), (min, max), (max, max), (max, min) with the matching uv corners.</summary>
    public void AddVertices(VertexList list, Vector2 minPos, Vector2 maxPos, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        // The cap's own array, refilled per quad, so a rebuild allocates nothing.
        quad[0] = CreateVertex(new Vector2(minPos.X, minPos.Y), new Vector2(uvMin.X, uvMin.Y), color);
        quad[1] = CreateVertex(new Vector2(minPos.X, maxPos.Y), new Vector2(uvMin.X, uvMax.Y), color);
        quad[2] = CreateVertex(new Vector2(maxPos.X, maxPos.Y), new Vector2(uvMax.X, uvMax.Y), color);
        quad[3] = CreateVertex(new Vector2(maxPos.X, minPos.Y), new Vector2(uvMax.X, uvMin.Y), color);
        list.AddUIVertexQuad(quad);
    }

    public static UIVertex CreateVertex(Vector2 position, Vector2 uv, Color32 color) =>
        UIVertexHelper.Create(new Vector3(position, 0f), uv, color);
}
