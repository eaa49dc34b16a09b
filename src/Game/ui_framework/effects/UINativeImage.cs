using Engine.UI;

namespace UIEffects;

/// <summary>
/// Shrinks an image to its sprite's size in pixels (times <see cref="scalingValue"/> when <see cref="allowScaling"/>),
/// fitted inside the layout rect first by width, then by height, scaling the vertices about the pivot. With
/// preserve aspect both axes take the larger factor, since the image has letterboxed itself already. Does nothing
/// unless <see cref="useNativeSize"/>, without an image with a sprite, or on a rect of zero width or height.
/// </summary>
public sealed class UINativeImage : BaseMeshEffect
{
    public bool _useNativeSize;
    public bool _allowScaling;
    public float _scalingValue = 1f;

    public bool useNativeSize
    {
        get => _useNativeSize;
        set
        {
            if (EffectProperty.Change(ref _useNativeSize, value))
                SetVerticesDirty();
        }
    }

    public bool allowScaling
    {
        get => _allowScaling;
        set
        {
            if (EffectProperty.Change(ref _allowScaling, value))
                SetVerticesDirty();
        }
    }

    public float scalingValue
    {
        get => _scalingValue;
        set
        {
            if (EffectProperty.Change(ref _scalingValue, value))
                SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        var image = SceneObject?.GetComponent<Image>();
        if (image?.sprite is not { } sprite || !_useNativeSize)
            return;
        var rect = image.LocalRect;
        if (!(rect.Width > 0f) || !(rect.Height > 0f))
            return;
        var w = sprite.rect.Width;
        var h = sprite.rect.Height;
        if (_allowScaling)
        {
            var scale = MathF.Max(0.01f, _scalingValue);
            w *= scale;
            h *= scale;
        }

        if (w > rect.Width)
        {
            var f = rect.Width / w;
            h *= f;
            w *= f;
        }

        if (h > rect.Height)
        {
            var f = rect.Height / h;
            w *= f;
            h *= f;
        }

        AdjustVertices(list, w, h, image.preserveAspect);
    }

    /// <summary>Scales every vertex about the pivot so the layout rect becomes <paramref name="targetWidth"/> × <paramref name="targetHeight"/>.</summary>
    public void AdjustVertices(VertexList list, float targetWidth, float targetHeight, bool preserveAspect)
    {
        var rect = graphic?.LocalRect ?? default;
        if (!(rect.Width > 0f) || !(rect.Height > 0f))
            return;
        var sx = targetWidth / rect.Width;
        var sy = targetHeight / rect.Height;
        if (preserveAspect)
            sx = sy = MathF.Max(sx, sy);
        for (var i = 0; i < list.VertexCount; i++)
        {
            var v = list.GetUIVertex(i);
            v.position.X *= sx;
            v.position.Y *= sy;
            list.SetUIVertex(v, i);
        }
    }
}
