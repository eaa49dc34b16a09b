using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Walks a grounded monster at its speed in its direction, stopping (and reporting it) at a wall or an edge
/// ahead; a wall behind does not stop it. In the air it leaves the body to physics. Off until a tree turns it on.
/// </summary>
public sealed class GroundedMonsterMovementController : Component
{
    public MonsterActorFacade _monsterActorFacade = null!;
    public PhysicsBody rb2d = null!;
    public MonsterGroundChecker monsterGroundChecker = null!;
    public float currentSpeed = 15f;
    public float directionModifier = -1f;
    public bool hasReachedWallOrEdge;

    public float DirectionModifier => directionModifier;

    public void SetMovementSpeed(float speed) => currentSpeed = speed;

    public bool HasReachedWallOrEdge() => hasReachedWallOrEdge;

    public void ChangeDirection() => directionModifier = -directionModifier;

    public override void OnPhysicsStep()
    {
        hasReachedWallOrEdge = false;
        if (!monsterGroundChecker.IsTouchingGround || _monsterActorFacade.GetTileManager() is not { } tiles)
            return;
        var c = tiles.Grid.WorldToCell(Transform.Position).WithZ(0);
        int side = directionModifier < 0f ? -1 : 1;
        bool wall = tiles.HasTile(c + new Vector3Int(side, 0));
        bool floor = tiles.HasTile(c + new Vector3Int(side, -1));
        if (wall || !floor)
        {
            hasReachedWallOrEdge = true;
            return;
        }

        rb2d.Velocity = new Vector2(directionModifier * currentSpeed, 0f);
    }
}
