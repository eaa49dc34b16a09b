namespace Game.Harness;

/// <summary>
/// One move between standable cells: a walk of one cell (falling after it), a drop through a platform, or a
/// jump of <see cref="Up"/> cells then across in direction <see cref="Direction"/> (−1 left, 0 none, 1 right).
/// </summary>
public sealed record RoomMove(RoomMoveKind Kind, (int X, int Y) From, (int X, int Y) To, int Direction, int Up)
{
    public static readonly RoomMove Stay = new(RoomMoveKind.Stay, (-1, -1), (-1, -1), 0, 0);
}
