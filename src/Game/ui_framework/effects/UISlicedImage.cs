using System.Numerics;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Scales the borders of a nine-sliced image by <see cref="modifier"/> while its outer rect stays: the inner grid
/// lines move to X0 + (X1 − X0) × m and so on; texture coordinates stay, so the border art squeezes or stretches.
/// Acts only on a sliced image with a sprite, under a canvas, whose mesh holds exactly the 36 vertices of a filled
/// centre. Each rebuild clamps the modifier to [0, the factor at which the borders fill the rect] and writes it
/// back without asking for another rebuild.
/// </summary>
public sealed class UISlicedImage : BaseMeshEffect
{
    // Outer corner, inner grid point, then the vertices moved fully, in x only and in y only.
    // Lower left, lower right, upper left, upper right.
    private static readonly int[][][] Corners =
    [
        [[0, 2], [2, 7, 13, 16], [3, 12], [1, 4]],
        [[27, 25], [25, 28, 14, 19], [15, 24], [26, 31]],
        [[9, 11], [11, 20, 17, 6], [10, 21], [8, 5]],
        [[34, 32], [32, 23, 29, 18], [22, 33], [30, 35]],
    ];

    public float _modifier = 1f;

    public float modifier
    {
        get => _modifier;
        set
        {
            if (EffectProperty.Change(ref _modifier, value))
                SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        var image = SceneObject?.GetComponent<Image>();
        if (image is null || image.canvas is null || image.sprite is not { } sprite || image.type != ImageType.Sliced || list.VertexCount != 36)
            return;
        var max = CalculateMaxValue(sprite);
        _modifier = Math.Clamp(_modifier, 0f, max);
        var value = MathF.Min(1f - _modifier, 1f);
        foreach (var corner in Corners)
            AdjustCorners(list, corner[0][0], corner[0][1], value, corner[1], corner[2], corner[3]);
    }

    /// <summary>
    /// The modifier at which the borders would fill the layout rect: the smaller of width ÷ (u × (left + right))
    /// and height ÷ (u × (bottom + top)), u the canvas's reference pixels per unit over the sprite's. Borders of
    /// zero give no limit.
    /// </summary>
    public float CalculateMaxValue(Sprite sprite)
    {
        var reference = graphic?.canvas?.referencePixelsPerUnit ?? 100f;
        var u = reference / sprite.pixelsPerUnit;
        var rect = graphic?.LocalRect ?? default;
        var b = sprite.border;
        return MathF.Min(Quotient(rect.Width, (u * b.X) + (u * b.Z)), Quotient(rect.Height, (u * b.Y) + (u * b.W)));
    }

    /// <summary>Moves the vertices of one corner by (corner − reference) × <paramref name="value"/>: all of it, its x only, its y only.</summary>
    public void AdjustCorners(VertexList list, int vCornerIndex, int vReferenceIndex, float value, int[] adjust, int[] adjustXOnly, int[] adjustYOnly)
    {
        var direction = (list.GetUIVertex(vCornerIndex).position - list.GetUIVertex(vReferenceIndex).position) * value;
        AdjustVertices(list, adjust, direction);
        AdjustVertices(list, adjustXOnly, new Vector3(direction.X, 0f, 0f));
        AdjustVertices(list, adjustYOnly, new Vector3(0f, direction.Y, 0f));
    }

    public void AdjustVertices(VertexList list, int[] indices, Vector3 direction)
    {
        foreach (var index in indices)
            AdjustVertex(list, index, direction);
    }

    public void AdjustVertex(VertexList list, int index, Vector3 direction)
    {
        var v = list.GetUIVertex(index);
        v.position += direction;
        list.SetUIVertex(v, index);
    }

    // A zero denominator means borders of no size: no upper limit (and none from a rect of zero size over it).
    private static float Quotient(float size, float borders) => borders > 0f ? size / borders : float.PositiveInfinity;
}
