using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The base of everything that stands on a room's grid: the hero, monsters, destructible tile actors and
/// the helper. It knows where others aim at it (<see cref="target"/>), where its own shots start and its
/// facing. The transforms come from the actor's template.
/// </summary>
public abstract class GameActor : Component
{
    private bool _isEntryComplete;
    public Transform? _target;
    public Transform? _aimOrigin;
    private bool _isGrounded;
    private bool _justDidWallJump;

    /// <summary>The grid of the room the actor stands in; set by whoever places it in a room.</summary>
    protected TileManager? _tileManager;

    /// <summary>Set once the actor's entry animation or sequence has finished.</summary>
    public bool isEntryComplete
    {
        get => _isEntryComplete;
        set => _isEntryComplete = value;
    }

    /// <summary>The point other code aims at and measures to; the actor's own transform when none is set.</summary>
    public Transform target => _target ?? Transform;

    public Transform aimOrigin => _aimOrigin ?? Transform;

    public bool IsGrounded
    {
        get => _isGrounded;
        set => _isGrounded = value;
    }

    public virtual Vector3 targetPosition => target.Position;

    public virtual bool JustDidWallJump
    {
        get => _justDidWallJump;
        set => _justDidWallJump = value;
    }

    /// <summary>+1 when facing right, -1 when facing left.</summary>
    public abstract float GetFacingModifier();

    public float facingModifier => GetFacingModifier();

    public void SetTileManager(TileManager tileManager) => _tileManager = tileManager;

    public TileManager? GetTileManager() => _tileManager;

    public Grid GetGrid() => (_tileManager ?? throw new InvalidOperationException($"{Name} stands in no room.")).Grid;

    /// <summary>The cell of the actor's position raised a quarter unit: standing exactly on a border counts in the cell above the floor.</summary>
    public Vector3Int GetGridPosition() => GetGrid().WorldToCell(Transform.Position + new Vector3(0f, 0.25f, 0f));

    public Vector3Int GetTargetGridPosition() => GetGrid().WorldToCell(targetPosition);
}
