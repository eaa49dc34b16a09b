using System.Numerics;
using Engine.Animation;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A grunt aims as it faces: facing the hero or a point keeps it aimed there, turning to its movement drops
/// the aim. After every frame's updates it faces its aim again and writes "angle", the aim's elevation above
/// the horizontal in the facing direction (positive up, 0 level, for either facing).
/// </summary>
public sealed partial class GruntAnimationManager : MonsterAnimationManager
{
    public const string AngleName = "angle";

    public static readonly int Angle = AnimatorParameters.StringToHash(AngleName);

    public AimMode _aimMode;
    public Vector3 _aimPosition;

    public override void FacePlayer()
    {
        base.FacePlayer();
        _aimMode = AimMode.Player;
    }

    public override void FaceMovementDirection()
    {
        base.FaceMovementDirection();
        _aimMode = AimMode.None;
    }

    public override void FacePosition(Vector3 position)
    {
        base.FacePosition(position);
        _aimMode = AimMode.Position;
        _aimPosition = position;
    }

    public override void OnLateUpdate()
    {
        var angle = 0f;
        var from = monsterView?.MonsterActorFacade?.aimOrigin.Position ?? Transform.Position;
        switch (_aimMode)
        {
            case AimMode.Position:
                LookAtPosition(_aimPosition);
                angle = CalculateAngle(from, _aimPosition);
                break;
            case AimMode.Player when Hero is { } hero:
                LookAtPlayer();
                angle = CalculateAngle(from, hero.targetPosition);
                break;
        }

        monsterView?.characterAnimator?.parameters.SetFloat(Angle, angle);
    }

    /// <summary>The elevation of (to − from) above the horizontal in the facing direction, in degrees.</summary>
    public float CalculateAngle(Vector3 from, Vector3 to) => ElevationInFacing(from, to, GetFacingModifier());

    public static float ElevationInFacing(Vector3 from, Vector3 to, float facing)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        var f = new Vector2(facing, 0f);
        // Signed angle from d to f, counter-clockwise positive.
        var s = MathF.Atan2((d.X * f.Y) - (d.Y * f.X), Vector2.Dot(d, f)) * (180f / MathF.PI);
        return facing < 0f ? facing * -s : -s;
    }
}
