using System.Numerics;
using Engine.Mathematics;
using _Wickerby.Scripts.Core.Level;
using Engine.Tiles;

namespace Game.Harness;

/// <summary>
/// A room's cells as a player reads them off the screen: solid blocks (tiles and live tile actors), platforms
/// (bridges and branches, stood on from above, passed from below and dropped through) and open air; and the
/// ways a hero one cell in size gets between standable cells: walking off an edge, dropping through a platform,
/// and jumping straight up at most <see cref="JumpUp"/> cells (with a cell of head room above, and above the way
/// across), then across at most <see cref="JumpAcross"/> (a cell less after a full-height rise, unless only the longer jump reaches the cell).
/// Air and wall jumps are left out: they are perks a hero may not have.
/// </summary>
public sealed class RoomMap
{
    public const int JumpUp = 3;
    public const int JumpAcross = 4;

    private readonly TileManager tiles;

    public RoomMap(LevelController room)
    {
        Room = room;
        tiles = room.TileManager ?? throw new InvalidOperationException($"Room \"{room.LevelName}\" has no tiles.");
        Width = (int)MathF.Round(room.Size.X / tiles.Grid.CellSize.X);
        Height = (int)MathF.Round(room.Size.Y / tiles.Grid.CellSize.Y);
    }

    public LevelController Room { get; }

    public int Width { get; }

    public int Height { get; }

    public Grid Grid => tiles.Grid;

    public bool Solid(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height || tiles.IsTileBlocking(new Vector3Int(x, y, 0));

    public bool Platform(int x, int y) => !Solid(x, y) && tiles.HasTile(new Vector3Int(x, y, 0));

    public bool Free(int x, int y) => !Solid(x, y) && !Platform(x, y);

    public bool Stand(int x, int y) => Free(x, y) && (Solid(x, y - 1) || Platform(x, y - 1));

    /// <summary>Where a body let go in the cell comes to rest: the cell itself when it stands there.</summary>
    public (int X, int Y) Fall(int x, int y)
    {
        while (y > 0 && !Stand(x, y) && Free(x, y - 1))
            y--;
        return (x, y);
    }

    /// <summary>Every standable cell reached from <paramref name="start"/>, each with the first move of a shortest way there and that way's moves.</summary>
    /// <param name="banned">Moves (from, to) to leave out: those that failed the hero before.</param>
    /// <param name="jumps">False where the hero cannot jump: walks and drops only.</param>
    public Dictionary<(int X, int Y), RoomStep> Reach((int X, int Y) start, IReadOnlySet<((int, int), (int, int))>? banned = null, bool jumps = true)
    {
        var first = new Dictionary<(int X, int Y), RoomStep> { [start] = new(RoomMove.Stay, 0) };
        var queue = new Queue<(int X, int Y)>([start]);
        Search(queue, first, start, banned, jumps, longJumps: false);

        // The full-height jump at full reach often falls short: it is only taken to cells nothing else reaches.
        foreach (var cell in first.Keys.ToList())
            queue.Enqueue(cell);
        Search(queue, first, start, banned, jumps, longJumps: true);
        return first;
    }

    /// <summary>
    /// Whether a straight line between two points crosses no solid cell, as the hero's sight and shots pass:
    /// platforms hide nothing.
    /// </summary>
    public bool Sees(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var samples = Math.Max(2, (int)MathF.Ceiling(length / 0.5f));

        // The ends are left out: a body stands in its own cell, even one pressed against a wall.
        for (var i = 1; i < samples; i++)
        {
            var at = Vector3.Lerp(from, to, (float)i / samples);
            var c = Grid.WorldToCell(at);
            if (Solid(c.X, c.Y))
                return false;
        }

        return true;
    }

    private void Search(Queue<(int X, int Y)> queue, Dictionary<(int X, int Y), RoomStep> first, (int X, int Y) start, IReadOnlySet<((int, int), (int, int))>? banned, bool jumps, bool longJumps)
    {
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var move in Moves(at.X, at.Y, longJumps))
            {
                if (!jumps && move.Kind == RoomMoveKind.Jump)
                    continue;
                if (!Stand(move.To.X, move.To.Y) || first.ContainsKey(move.To) || (banned?.Contains((move.From, move.To)) ?? false))
                    continue;
                first[move.To] = new RoomStep(at == start ? move : first[at].First, first[at].Steps + 1);
                queue.Enqueue(move.To);
            }
        }
    }

    private IEnumerable<RoomMove> Moves(int x, int y, bool longJumps)
    {
        foreach (var dx in new[] { -1, 1 })
        {
            if (Free(x + dx, y))
                yield return new RoomMove(RoomMoveKind.Walk, (x, y), Fall(x + dx, y), dx, 0);
        }

        if (Platform(x, y - 1))
            yield return new RoomMove(RoomMoveKind.Drop, (x, y), Fall(x, y - 1) is var below && Stand(below.X, below.Y) ? below : Fall(x, y - 2), 0, 0);

        // Rises straight up (through platforms), moves across at the top, then drops. The hero is most of a cell
        // tall, so getting its feet up into a row takes the row above open too.
        for (var up = 1; up <= JumpUp; up++)
        {
            if (Solid(x, y + up) || Solid(x, y + up + 1))
                break;
            if (Free(x, y + up) && Stand(x, y + up))
                yield return new RoomMove(RoomMoveKind.Jump, (x, y), (x, y + up), 0, up);
            foreach (var dir in new[] { -1, 1 })
            {
                // A full-height rise has spent its lift by the top: it carries a cell less across, unless
                // nothing shorter reaches the cell (the second search).
                for (var across = 1; across <= (up == JumpUp && !longJumps ? JumpAcross - 1 : JumpAcross); across++)
                {
                    var tx = x + (dir * across);

                    // Across at the top of the rise the head passes through the row above too.
                    if (!Free(tx, y + up) || Solid(tx, y + up + 1))
                        break;
                    yield return new RoomMove(RoomMoveKind.Jump, (x, y), Fall(tx, y + up), dir, up);
                }
            }
        }
    }
}
