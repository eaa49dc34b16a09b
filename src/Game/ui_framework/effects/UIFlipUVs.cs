using Engine.UI;

namespace UIEffects;

/// <summary>
/// Mirrors uv0 within the sprite's part of its texture (about the middle of its rect), so the picture flips while
/// the geometry stays. Without an image with a textured sprite the mesh is left as it is.
/// </summary>
public sealed class UIFlipUVs : BaseMeshEffect
{
    public bool _flipX;
    public bool _flipY;

    public bool flipX
    {
        get => _flipX;
        set
        {
            if (EffectProperty.Change(ref _flipX, value))
                SetVerticesDirty();
        }
    }

    public bool flipY
    {
        get => _flipY;
        set
        {
            if (EffectProperty.Change(ref _flipY, value))
                SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        if (!_flipX && !_flipY)
            return;
        if (SceneObject?.GetComponent<Image>()?.sprite is not { texture: { } texture } sprite)
            return;
        var r = sprite.rect;
        float textureWidth = texture.Width, textureHeight = texture.Height;
        var uMin = r.X / textureWidth;
        var sizeU = ((r.X + r.Width) / textureWidth) - uMin;
        var halfU = sizeU * 0.5f;
        var midU = uMin + halfU;
        var vMin = r.Y / textureHeight;
        var sizeV = ((r.Y + r.Height) / textureHeight) - vMin;
        var halfV = sizeV * 0.5f;
        var midV = vMin + halfV;
        for (var i = 0; i < list.VertexCount; i++)
        {
            var v = list.GetUIVertex(i);
            if (_flipX)
                v.uv0.X = midU - ((v.uv0.X - uMin) - halfU);
            if (_flipY)
                v.uv0.Y = midV - ((v.uv0.Y - vMin) - halfV);
            list.SetUIVertex(v, i);
        }
    }
}
