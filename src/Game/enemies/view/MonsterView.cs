using _Wickerby.Scripts.Core.Player;
using Engine.Animation;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The hub of a monster's parts, at its root: the monster itself, its ground probe (none on flyers), its body,
/// the hit box hero bullets test, the collider that meets the level, its animation manager and the model's
/// animator, its drawn shape, its hit effect and its sounds. The template sets them once; pooled lives reuse them.
/// </summary>
public sealed class MonsterView : Component
{
    public MonsterActorFacade? monsterFacade;
    public MonsterGroundChecker? monsterGroundChecker;
    public PhysicsBody? rb2d;
    public Collider? actorCollider;
    public Collider? worldCollider;
    public MonsterAnimationManager? _animationManager;
    public Animator? _characterAnimator;
    public MonsterShapeView? shapeView;
    public HitEffectController? _enemyHitEffectController;
    public MonsterAudio? monsterAudio;

    public MonsterActorFacade? MonsterActorFacade => monsterFacade;

    public MonsterGroundChecker? MonsterGroundChecker => monsterGroundChecker;

    public PhysicsBody? Body2D => rb2d;

    public Collider? ActorCollider => actorCollider;

    public Collider? WorldCollider => worldCollider;

    public MonsterAnimationManager? animationManager => _animationManager;

    public Animator? characterAnimator => _characterAnimator;

    public MonsterShapeView? ShapeView => shapeView;

    public HitEffectController? EnemyHitEffectController => _enemyHitEffectController;

    public MonsterAudio? MonsterAudio => monsterAudio;
}
