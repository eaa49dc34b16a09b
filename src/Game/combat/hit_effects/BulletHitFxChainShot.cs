using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;
using Engine.Content;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// With its perk and chains left, a hit sends a new bullet from the struck one to the nearest other monster
/// within <see cref="radius"/> and 80 degrees of the bullet's facing, whose line from the bullet leaves
/// through the struck monster's own hit box first: a line starting inside that box passes (the physics
/// reports a collider containing a line's start as its first hit); from outside, any other collider met
/// first hides the candidate. Equal distances go to the later monster. The old bullet's grown chain count
/// makes the damage manager dispose it.
/// </summary>
public sealed class BulletHitFxChainShot : BulletHitFxProvider, BulletHitFxProvider.IAfterDamageCalculationHandler
{
    public const float MaxAngleDegrees = 80f;

    public PerkId _perkIdRequired = null!;
    [Positive]
    public float radius = 3f;
    public string chainShotSound = "Play_Chain_Shot";

    private Bullet.Factory? _playerBulletFactory;
    private MonsterRegistry? _monsterRegistry;

    public void Construct(Bullet.Factory playerBulletFactory, MonsterRegistry monsterRegistry)
    {
        _playerBulletFactory = playerBulletFactory;
        _monsterRegistry = monsterRegistry;
    }

    public void OnAfterDamageCalculated(PlayerView? playerView, Bullet bullet, MonsterActorFacade monster, PerkManager perkManager)
    {
        if (_playerBulletFactory is null || _monsterRegistry is null || !perkManager.HasPerk(_perkIdRequired)
            || bullet.ChainShotCount >= bullet.MaxChainShotCount)
            return;
        var p = new Vector2(bullet.Position.X, bullet.Position.Y);
        var world = PhysicsWorld.Of(bullet.Runtime);
        FightingGameActor? candidate = null;
        float best = float.PositiveInfinity;
        var monsters = _monsterRegistry.Items;
        for (int i = 0; i < monsters.Count; i++)
        {
            var other = monsters[i];
            if (other == monster)
                continue;
            var to = new Vector2(other.targetPosition.X, other.targetPosition.Y);
            float d = Vector2.Distance(p, to);
            // The cheap tests first: the line cast is the dear one.
            if (d > best || d > radius || AngleDegrees(to - p, bullet.Facing) > MaxAngleDegrees)
                continue;
            if (!LeavesThroughStruckMonster(world, p, to, monster.BulletCollider))
                continue;
            candidate = other;
            best = d;
        }

        if (candidate is null)
            return;
        bullet.ChainShotCount++;
        var chained = _playerBulletFactory.Create();
        chained.Init(perkManager, bullet.DamageFactor, bullet.GetAllDamageOverTimeIds(), bullet.Position, bullet.Facing);
        chained.ChainShotCount = bullet.ChainShotCount;
        var target = new Vector2(candidate.targetPosition.X, candidate.targetPosition.Y);
        chained.SetMovementDirection(target - new Vector2(chained.Position.X, chained.Position.Y));
        chained.IgnoredMonster = monster;
        chained.Runtime.Audio.PostEvent(chainShotSound, chained.SceneObject);
    }

    // The line's first collider must be the struck monster's hit box. A line starting inside that box counts
    // as such even where the start also lies in a neighbour's box, whichever of the two a point query finds first.
    private static bool LeavesThroughStruckMonster(PhysicsWorld world, Vector2 from, Vector2 to, Collider? struck)
    {
        if (struck is null)
            return false;
        if (struck.OverlapPoint(from))
            return true;
        return world.Linecast(from, to, LayerConstants.PlayerLineOfSightMask, out var first) && first.Collider == struck;
    }

    // Near-zero vectors count as no angle at all.
    private static float AngleDegrees(Vector2 a, Vector2 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0f;
        float cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
