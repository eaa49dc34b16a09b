using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Content;
using Engine.Mathematics;
using Engine.Physics;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// Picks one of the allowed grid directions at random, optionally only those toward a cell and only those
/// whose short ray from self's target point meets no ground. Fails, leaving the saved direction alone,
/// when the filters leave nothing.
/// </summary>
public sealed class PickMovementDirection : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector2Int> saveMovementDirection = new();
    [Required]
    public BlackboardParameter<List<Vector2Int>> allowedMovementDirections = new();
    public bool preferMovementTowardsTarget;
    [Required]
    public BlackboardParameter<Vector3Int> tileTarget = new();
    public bool preferMovementAwayFromObstacles = true;

    /// <summary>Length of each direction's obstacle ray, in world units.</summary>
    public float obstacleLookAheadDirection = 1.5f;

    /// <summary>The working copy the filters thin out; kept so a pick allocates nothing.</summary>
    public List<Vector2Int> filteredDirections = new();

    /// <summary>Each component of the way from <paramref name="from"/> to <paramref name="to"/>, clamped to -1 … 1.</summary>
    public static Vector2Int Directionify(Vector3Int from, Vector3Int to) =>
        new(Math.Clamp(to.X - from.X, -1, 1), Math.Clamp(to.Y - from.Y, -1, 1));

    protected override void OnExecute()
    {
        if (gameActor is not { } self)
        {
            EndAction(false);
            return;
        }

        filteredDirections.Clear();
        if (allowedMovementDirections.Value is { } allowed)
            filteredDirections.AddRange(allowed);
        if (preferMovementTowardsTarget)
            RemoveDirectionsAwayFromTilePosition(Directionify(self.GetGridPosition(), tileTarget.Value));
        if (preferMovementAwayFromObstacles)
            RemoveDirectionsTowardsObstacles(self);
        if (filteredDirections.Count == 0)
        {
            EndAction(false);
            return;
        }

        saveMovementDirection.Value = filteredDirections[self.Runtime.Random.Range(0, filteredDirections.Count)];
        EndAction(true);
    }

    // (0, 0) always stays; on the target's own cell only (0, 0) does.
    private void RemoveDirectionsAwayFromTilePosition(Vector2Int toward)
    {
        for (int i = filteredDirections.Count - 1; i >= 0; i--)
        {
            var d = filteredDirections[i];
            if ((d.X != 0 && d.X != toward.X) || (d.Y != 0 && d.Y != toward.Y))
                filteredDirections.RemoveAt(i);
        }
    }

    private void RemoveDirectionsTowardsObstacles(_Wickerby.Scripts.Core.GameActor self)
    {
        var physics = PhysicsWorld.Of(self.Runtime);
        var from = MovementBodies.XY(self.targetPosition);
        for (int i = filteredDirections.Count - 1; i >= 0; i--)
        {
            if (physics.Raycast(from, filteredDirections[i], obstacleLookAheadDirection, LayerConstants.GroundMask, out _))
                filteredDirections.RemoveAt(i);
        }
    }
}
