using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A muzzle: bullets leave from here along its forward direction (its object's local x axis, turned by its rotation).</summary>
public sealed class PlayerWeaponFirePoint : Component
{
    public PlayerWeaponFirePointType _firePointType;
    public BulletMaster? _bulletMaster;

    public PlayerWeaponFirePointType FirePointType => _firePointType;

    public float GetFirePointTypeDamageModififer() => BulletMaster.GetFirePointDamageModifier(_firePointType);

    public Vector2 Forward
    {
        get
        {
            var f = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            var v = new Vector2(f.X * (Transform.LossyScale.X < 0f ? -1f : 1f), f.Y);
            return v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.UnitX;
        }
    }
}
