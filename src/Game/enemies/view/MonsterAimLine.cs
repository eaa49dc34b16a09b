using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Animation;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The laser of a monster that aims: while its animator's "aiming" (or a prop's "LaserActive") is on, a
/// thin line runs from the fire point along its right axis (without a fire point, from the monster's aim
/// origin towards the hero) to the first level hit, at most <see cref="MaxLength"/> units. A sniper's gun
/// keeps "LaserActive" on its own animator: its laser starts at the gun's muzzle and points at the hero,
/// where its shot goes.
/// </summary>
public sealed class MonsterAimLine : Component
{
    public const string LaserActiveName = "LaserActive";
    public const float MaxLength = 60f;

    public static readonly int LaserActive = AnimatorParameters.StringToHash(LaserActiveName);

    public Animator? animator;
    public LineRenderer line = null!;
    public MonsterActorFacade? monster;

    /// <summary>The muzzle whose right axis the laser follows; none aims at the hero.</summary>
    public Transform? firePoint;

    /// <summary>The sniper's gun whose laser this line shows; none for other monsters.</summary>
    public Grunt.MonsterSniperWeaponPropAnimationController? sniperProp;

    private FightingGameActor? _hero;

    public void Construct([Engine.Injection.InjectOptional] IPlayerView? playerView) => _hero = playerView?.PlayerMovementController;

    public bool IsShowing => line.Enabled;

    public override void OnLateUpdate()
    {
        var p = animator?.parameters;
        var on = (p is not null && (p.GetBool(MonsterAnimationManager.AnimationId.Aiming) || (p.Has(LaserActive) && p.GetBool(LaserActive))))
            || sniperProp is { IsLaserActive: true };
        if (!on || !TryAim(out var from, out var dir))
        {
            line.Enabled = false;
            return;
        }

        var world = PhysicsWorld.Of(Runtime);
        var to = world.Raycast(from, dir, MaxLength, LayerConstants.LevelMask, out var hit) ? hit.Point : from + (dir * MaxLength);
        line.SetPosition(0, new Vector3(from, 0f));
        line.SetPosition(1, new Vector3(to, 0f));
        line.Enabled = true;
    }

    private bool TryAim(out Vector2 from, out Vector2 dir)
    {
        if (firePoint is { } muzzle)
        {
            from = muzzle.Position2D;
            var right = muzzle.Right;
            dir = Vector2.Normalize(new Vector2(right.X, right.Y));
            return true;
        }

        var origin = (sniperProp?.FirePoint ?? monster?.aimOrigin ?? Transform).Position;
        from = new Vector2(origin.X, origin.Y);
        dir = Vector2.Zero;
        if (_hero is null)
            return false;
        var d = new Vector2(_hero.targetPosition.X - origin.X, _hero.targetPosition.Y - origin.Y);
        if (d.LengthSquared() < 1e-6f)
            return false;
        dir = Vector2.Normalize(d);
        return true;
    }

    /// <summary>Builds the laser's line on a child of <paramref name="root"/>, off until the monster aims.</summary>
    public static MonsterAimLine AddTo(SceneObject root, Animator animator, MonsterActorFacade monster)
    {
        var child = root.Runtime.CreateObject("Aim Line", root.Transform);
        var line = child.AddComponent<LineRenderer>();
        (line.PositionCount, line.Width, line.Color, line.DrawOrder, line.Enabled) = (2, 0.07f, Color.FromHex("#ff3b3bcc"), 330, false);
        var aim = root.AddComponent(new MonsterAimLine
        {
            animator = animator,
            line = line,
            monster = monster,
            sniperProp = root.GetComponentInChildren<Grunt.MonsterSniperWeaponPropAnimationController>(includeInactive: true),
        });
        return aim;
    }
}
