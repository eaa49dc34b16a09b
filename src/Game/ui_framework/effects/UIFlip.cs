using System.Numerics;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Mirrors the vertex positions about the layout rect's centre: <see cref="flipX"/> is a half turn about the up
/// axis (x' = 2 o.x − x, z negated), <see cref="flipY"/> a half turn about the right axis; both together turn the
/// mesh half round in the screen plane. Evaluated as a single-precision rotation, so a coordinate that should be
/// exactly 0 may carry a tiny rounding residue.
/// </summary>
public sealed class UIFlip : BaseMeshEffect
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

    /// <summary>The centre of the layout rect relative to the pivot: ((0.5 − pivot.x) × width, (0.5 − pivot.y) × height, 0), the pivot's y from the bottom.</summary>
    public Vector3 GetOffset()
    {
        var rect = graphic?.LocalRect ?? default;
        var centre = rect.Center;
        return new Vector3(centre.X, centre.Y, 0f);
    }

    public override void ModifyMesh(VertexList list)
    {
        if (!_flipX && !_flipY)
            return;
        var q = Quaternion.Identity;
        if (_flipX)
            q *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        if (_flipY)
            q *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var o = GetOffset();
        for (var i = 0; i < list.VertexCount; i++)
        {
            var v = list.GetUIVertex(i);
            v.position = o + Vector3.Transform(v.position - o, q);
            list.SetUIVertex(v, i);
        }
    }
}
