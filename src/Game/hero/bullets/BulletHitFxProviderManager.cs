using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The perk behaviour of the hero's bullet hits, in order: after the damage of a monster hit the chain shot
/// (a new bullet to the nearest other monster within 3, in the line of sight and within 80 degrees of the
/// bullet's facing, while chains are left) and the pierce count; on a level contact the wall-bounce count.
/// The chain shot is gated by the chain perks' count (0 without them); the shock at a hit joins with the
/// shock perk's effect.
/// </summary>
public sealed class BulletHitFxProviderManager : IBulletHitFxProviderManager
{
    public const float ChainRadius = 3f;
    public const float ChainMaxAngle = 80f;
    public const string ChainShotSound = "Play_Chain_Shot";

    private readonly Engine.Injection.DiContainer _container;
    private readonly MonsterRegistry _monsterRegistry;
    private Bullet.Factory? _bulletFactory;

    // The bullets' pool needs the damage manager, which needs this: the factory is looked up at the first chain.
    public BulletHitFxProviderManager(Engine.Injection.DiContainer container, MonsterRegistry monsterRegistry)
    {
        _container = container;
        _monsterRegistry = monsterRegistry;
    }

    public void OnBeforeDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager)
    {
    }

    public void OnAfterDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager)
    {
        if (bullet is not Bullet b)
            return;
        ChainShot(b, monster);
        if (b.CanPierce)
            b.PierceCount++;
    }

    public void OnHitLevel(IPlayerBullet bullet, CollisionInfo collision, PerkManager perkManager)
    {
        if (bullet is Bullet b)
            b.WallBounceCount++;
    }

    private void ChainShot(Bullet bullet, FightingGameActor hit)
    {
        if (bullet.ChainShotCount >= bullet.MaxChainShotCount)
            return;
        var world = PhysicsWorld.Of(bullet.Runtime);
        var from = new Vector2(hit.targetPosition.X, hit.targetPosition.Y);
        FightingGameActor? best = null;
        float bestDistance = float.PositiveInfinity;
        var monsters = _monsterRegistry.Items;
        for (int i = 0; i < monsters.Count; i++)
        {
            var other = monsters[i];
            if (other == hit)
                continue;
            var to = new Vector2(other.targetPosition.X, other.targetPosition.Y);
            float d = Vector2.Distance(from, to);
            if (d > bestDistance || d > ChainRadius)
                continue;

            // The line starts inside the hit monster, whose collider the cast reports first; the next one must be the candidate's.
            if (!world.Linecast(from, to, LayerConstants.PlayerLineOfSightMask, out var first)
                || first.Collider.SceneObject.GetComponentInParent<FightingGameActor>() != hit)
                continue;
            var toOther = to - from;
            if (AngleDegrees(bullet.Direction, toOther) > ChainMaxAngle)
                continue;
            best = other;
            bestDistance = d;
        }

        if (best is null)
            return;
        bullet.ChainShotCount++;
        _bulletFactory ??= _container.Resolve<Bullet.Factory>();
        var chained = _bulletFactory.Create();
        var direction = new Vector2(best.targetPosition.X, best.targetPosition.Y) - new Vector2(bullet.Position.X, bullet.Position.Y);
        chained.InitChained(bullet, hit, bullet.Position, direction);
        chained.Runtime.Audio.PostEvent(ChainShotSound, chained.SceneObject);
    }

    // Zero-length vectors count as no angle at all.
    private static float AngleDegrees(Vector2 a, Vector2 b)
    {
        if (a.LengthSquared() == 0f || b.LengthSquared() == 0f)
            return 0f;
        float cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
