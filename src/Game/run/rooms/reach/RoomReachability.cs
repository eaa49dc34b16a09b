using _Wickerby.Scripts.LevelEditor;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The cells a hero one cell in size can stand on, found breadth-first from the hero start: it walks, falls,
/// and jumps (straight up through open air and one-way tiles, then across at the top, then down), as far as
/// its <see cref="JumpReach"/> allows, and drops through one-way tiles. Solid tiles and blocks stop it; every
/// other tile is one-way.
/// </summary>
public sealed class RoomReachability
{
    private readonly RoomLayout layout;
    private readonly CompoundTile? solidTile;
    private readonly HashSet<(int, int)> blocks;
    private readonly HashSet<(int, int)> seen = new();

    public RoomReachability(RoomLayout layout, CompoundTile? solidTile, JumpReach jump)
    {
        this.layout = layout;
        this.solidTile = solidTile;
        blocks = layout.TileActorSpawns.Select(b => (b.X, b.Y)).ToHashSet();
        var start = Settle(layout.HeroStart.X, layout.HeroStart.Y);
        seen.Add(start);
        var queue = new Queue<(int X, int Y)>([start]);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var next in Moves(x, y, jump))
            {
                if (Stand(next.Item1, next.Item2) && seen.Add(next))
                    queue.Enqueue(next);
            }
        }
    }

    /// <summary>Where something let go at the cell comes to rest (the cell itself when it stands there).</summary>
    public (int X, int Y) Settle(int x, int y)
    {
        while (!Stand(x, y) && Free(x, y - 1))
            y--;
        return (x, y);
    }

    /// <summary>The hero can stand where something let go at the cell comes to rest.</summary>
    public bool CanReach(int x, int y) => seen.Contains(Settle(x, y));

    private bool Solid(int x, int y) => x < 0 || y < 0 || x >= layout.Width || y >= layout.Height || blocks.Contains((x, y)) || (layout[x, y] is { } t && t == solidTile);

    private bool Open(int x, int y) => !Solid(x, y);

    private bool Free(int x, int y) => Open(x, y) && layout[x, y] is null;

    private bool Stand(int x, int y) => Free(x, y) && (Solid(x, y - 1) || layout[x, y - 1] is not null);

    private IEnumerable<(int, int)> Moves(int x, int y, JumpReach jump)
    {
        foreach (var dx in new[] { -1, 1 })
        {
            if (Free(x + dx, y))
                yield return Settle(x + dx, y);
        }

        // Down through the one-way tile underfoot.
        if (y >= 2 && Open(x, y - 1) && layout[x, y - 1] is not null && Free(x, y - 2))
            yield return Settle(x, y - 2);

        for (var up = 1; up <= jump.Up; up++)
        {
            if (!Open(x, y + up))
                break;

            // Straight up, through a one-way tile overhead onto it.
            if (Free(x, y + up))
                yield return Settle(x, y + up);
            foreach (var dir in new[] { -1, 1 })
            {
                for (var across = 1; across <= jump.Across[up - 1]; across++)
                {
                    var tx = x + (dir * across);
                    if (!Free(tx, y + up))
                        break;
                    yield return Settle(tx, y + up);
                }
            }
        }
    }
}
