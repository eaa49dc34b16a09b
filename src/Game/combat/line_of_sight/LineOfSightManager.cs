using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Whether a point sees the hero, or a destructible tile actor, through the level: a ray towards the
/// target's closest point, two units longer than the distance, against the level, the hero and the
/// destructible platforms. Monsters are not on those layers, so they never block a sight line.
/// </summary>
public sealed class LineOfSightManager
{
    /// <summary>Level (8), Player (11) and LevelDestructiblePlatforms (18).</summary>
    public const int SightMask = LayerConstants.EnemySplashDamageLOSMask;
    public const float ExtraLength = 2f;

    private readonly IPlayerView _playerView;

    public LineOfSightManager(IPlayerView playerView) => _playerView = playerView;

    /// <summary>The hero's hit box hangs on a child of its view, so the view is looked for from the collider's object up.</summary>
    public bool HasLineOfSightToPlayer(Vector2 position) =>
        FirstColliderTowards(position, _playerView.hitbox2D) is { } first && first.SceneObject.GetComponentInParent<IPlayerView>() is not null;

    /// <summary>The same from a monster's target point.</summary>
    public bool HasLineOfSightToPlayer(GameActor monster) =>
        HasLineOfSightToPlayer(new Vector2(monster.targetPosition.X, monster.targetPosition.Y));

    /// <summary>True when the first collider met is the tile actor's own.</summary>
    public bool HasLineOfSightToTileActor(Vector2 position, Collider tileActorCollider) =>
        ReferenceEquals(FirstColliderTowards(position, tileActorCollider), tileActorCollider);

    /// <summary>Not normalised.</summary>
    public Vector2 DirectionToPlayerFrom(Transform transform)
    {
        var target = _playerView.PlayerMovementController.targetPosition - transform.Position;
        return new Vector2(target.X, target.Y);
    }

    private static Collider? FirstColliderTowards(Vector2 position, Collider target)
    {
        var v = target.ClosestPoint(position) - position;
        var length = v.Length();
        var dir = length > 0f ? v / length : Vector2.Zero;
        return PhysicsWorld.Of(target.Runtime).Raycast(position, dir, length + ExtraLength, SightMask, out var hit) ? hit.Collider : null;
    }
}
