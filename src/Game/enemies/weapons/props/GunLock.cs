using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Grunt;

/// <summary>Holds a humanoid's gun at its fixed tilt after every update of the frame, whatever the animation set.</summary>
public sealed class GunLock : Component
{
    public const float LockedDegrees = -2.415f;

    private static readonly Quaternion Locked = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, LockedDegrees * (MathF.PI / 180f));

    public override void OnLateUpdate() => Transform.LocalRotation = Locked;
}
