using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.BehaviourTree.Knockback;

/// <summary>
/// The flight: a flyer (or a walker without gravity) gets drag 4 and lands when slower than 0.2; a walker
/// when it has stood for 0.2 s at least 0.2 s after the knockback; either when its body sleeps. A hit
/// flight bounces off walls twice (2 damage each) and rebounds from the monsters it crashes into (5 damage
/// to itself, the 50-damage hit to one that is not flying itself). Each step the model tilts with the
/// flight; a contact that ends the bouncing and the stop put it upright. Stopping, also by the tree's stop at
/// a death, clears the flight kind and gives a flyer its drag back.
/// </summary>
public sealed class WaitForKnockbacks : ActionTask<MonsterActorFacade>
{
    public const float FlyerDrag = 4f;
    public const float FlyerRestSpeed = 0.2f;
    public const float WalkerSettleTime = 0.2f;
    public const float MinimumAliveTime = 0.1f;
    public const int MaxBounces = 2;

    public int bounceCount;
    public Vector2 lastVelocity;
    public bool isGroundedEnemy;
    public float dragCached;

    private Action<CollisionInfo>? _onContact;
    private Action<Collider>? _onOverlap;
    private MonsterGroundChecker? _groundChecker;

    // Made with the tree, so a pooled monster's first knockback in a room makes no garbage.
    protected override void OnBuilt()
    {
        _onContact = OnContactEnter;
        _onOverlap = OnOverlapEnter;
    }

    protected override void OnExecute()
    {
        bounceCount = 0;
        Agent.onContactEnter += _onContact;
        Agent.onOverlapEnter += _onOverlap;
        _groundChecker ??= Agent.SceneObject.GetComponent<MonsterGroundChecker>();
        // A walker that nothing pulls down (gravity scale 0, as the phaser between its tile moves) would never
        // land: it flies out its knockback as a flyer does.
        isGroundedEnemy = _groundChecker is not null && Agent.body2D!.GravityScale > 0f;
        lastVelocity = Agent.body2D!.Velocity;
        if (!isGroundedEnemy)
        {
            dragCached = Agent.body2D.LinearDrag;
            Agent.body2D.LinearDrag = FlyerDrag;
        }
    }

    protected override void OnPhysicsStep()
    {
        var body = Agent.body2D!;
        lastVelocity = body.Velocity;
        Agent.monsterView?.animationManager?.TickKnockback(lastVelocity);
        float now = Agent.Time.Time;
        bool landed = isGroundedEnemy
            ? Agent.lastKnockbackTime > 0f && now > Agent.lastKnockbackTime + WalkerSettleTime && _groundChecker!.GroundedTime > WalkerSettleTime
            : lastVelocity.Length() < FlyerRestSpeed;
        if (landed || body.IsSleeping)
            EndAction(true);
    }

    protected override void OnStop(bool interrupted)
    {
        Agent.onContactEnter -= _onContact;
        Agent.onOverlapEnter -= _onOverlap;
        Agent.monsterView?.animationManager?.ClearKnockbackRotation();
        Agent.ClearKnockbackType();
        if (!isGroundedEnemy && Agent.body2D is { } body)
            body.LinearDrag = dragCached;
    }

    private void OnContactEnter(CollisionInfo contact)
    {
        var body = Agent.body2D!;
        if (Agent.KnockbackType != MonsterKnockbackType.MonsterCollidable)
        {
            Agent.monsterView?.animationManager?.ClearKnockbackRotation();
            Agent.SetKnockbackPhysicsMaterialEnabled(false);
        }
        else if (bounceCount < MaxBounces)
        {
            var d = lastVelocity.LengthSquared() > 0f ? Vector2.Normalize(lastVelocity) : Vector2.Zero;
            d = Vector2.Reflect(d, contact.Normal);
            body.Velocity = lastVelocity.Length() * body.EffectiveMaterial.Bounciness * d;
            Agent.OnTileCollisionDamage(d);
        }
        else
        {
            Agent.SetKnockbackPhysicsMaterialEnabled(false);
        }

        bounceCount++;
    }

    private void OnOverlapEnter(Collider other)
    {
        if (Agent.KnockbackType != MonsterKnockbackType.MonsterCollidable || Agent.AliveTime < MinimumAliveTime)
            return;
        int layer = other.SceneObject.Layer;
        if (layer != LayerConstants.Enemies && layer != LayerConstants.KnockedbackEnemies)
            return;
        if (other.SceneObject.GetComponentInParent<MonsterActorFacade>(includeInactive: true) is not { } monster || monster == Agent
            || monster.IsDespawned || monster.AliveTime < MinimumAliveTime)
            return;
        var body = Agent.body2D!;
        var rebound = -body.EffectiveMaterial.Bounciness * lastVelocity;
        body.Velocity = rebound;
        if (layer == LayerConstants.Enemies)
            monster.OnWasHitByKnockedBackMonster(Agent);
        Agent.OnMonsterCollisionDamage(rebound.LengthSquared() > 0f ? Vector2.Normalize(rebound) : Vector2.Zero);
    }
}
