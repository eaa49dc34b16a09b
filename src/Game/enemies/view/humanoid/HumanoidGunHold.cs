using System.Numerics;
using _Wickerby.Scripts.Core.Enemy.Grunt;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Character;

/// <summary>
/// A humanoid's hands on its gun, the stand-in for arm kinematics: after every update the weapon slot sits at
/// the hands and points along the arms. The rig's shots take the muzzle's right axis times the facing, so the
/// slot is turned to face f × the aim, the gun's own fixed tilt (<see cref="GunLock"/>) is turned out, and the
/// gun is mirrored by its x scale: then the muzzle sits ahead of the hands and its right axis times the
/// facing is the aim, on either side.
/// </summary>
public sealed class HumanoidGunHold : Component
{
    private static readonly float LockRadians = GunLock.LockedDegrees * (MathF.PI / 180f);

    public LegacyCharacterView view = null!;
    public LegacyCharacterShapeView arms = null!;
    public Transform slot = null!;
    public Transform gun = null!;

    /// <summary>Where the arms point now, a unit vector (straight ahead when they hang at rest on the shoulder).</summary>
    public Vector2 Aim
    {
        get
        {
            var d = arms.Hands - arms.Shoulder;
            return d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : new Vector2(view.GetFacingModifier(), 0f);
        }
    }

    public override void OnLateUpdate()
    {
        float f = view.GetFacingModifier();
        var aim = Aim;
        float held = MathF.Atan2(f * aim.Y, f * aim.X) - LockRadians;
        slot.Position = new Vector3(arms.Hands, 0f);
        slot.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, held);
        var s = gun.LocalScale;
        gun.LocalScale = s with { X = f * MathF.Abs(s.X) };
    }
}
