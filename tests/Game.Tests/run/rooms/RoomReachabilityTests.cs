using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;

namespace Game.Tests.run.rooms;

/// <summary>
/// Every room can be crossed from its hero start to its exit by a hero one cell in size who walks, falls, and
/// jumps up to <see cref="JumpUp"/> cells and across up to <see cref="JumpAcross"/> cells through open air
/// (up through bridges and branches, which are one-way from below for this check).
/// </summary>
public class RoomReachabilityTests
{
    private const int JumpUp = 3;
    private const int JumpAcross = 4;

    public static TheoryData<string> Rooms() => new(GameContent.Load(GameContent.FindRoot()).Set.All<RoomTemplate>().Select(r => r.name));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_jumping_hero_can_get_from_the_start_to_the_exit(string roomName)
    {
        var layout = GameContent.Load(GameContent.FindRoot()).Set.Get<RoomTemplate>(roomName).Layout;
        bool Solid(int x, int y) => x < 0 || y < 0 || x >= layout.Width || y >= layout.Height || layout[x, y]?.name == "ground";
        bool Open(int x, int y) => !Solid(x, y);
        bool Free(int x, int y) => Open(x, y) && layout[x, y] is null;
        bool Stand(int x, int y) => Free(x, y) && (Solid(x, y - 1) || layout[x, y - 1] is not null);

        (int, int) Fall(int x, int y)
        {
            while (!Stand(x, y) && Free(x, y - 1))
                y--;
            return (x, y);
        }

        var start = Fall(layout.HeroStart.X, layout.HeroStart.Y);
        var seen = new HashSet<(int, int)> { start };
        var queue = new Queue<(int X, int Y)>([start]);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var next in Moves(x, y))
            {
                if (Stand(next.Item1, next.Item2) && seen.Add(next))
                    queue.Enqueue(next);
            }
        }

        Assert.Contains(Fall(layout.Exit.X, layout.Exit.Y), seen);

        IEnumerable<(int, int)> Moves(int x, int y)
        {
            foreach (var dx in new[] { -1, 1 })
            {
                if (Free(x + dx, y))
                    yield return Fall(x + dx, y);
            }

            // A jump rises straight up (through one-way tiles), moves across at its top, then drops.
            for (var up = 1; up <= JumpUp; up++)
            {
                if (!Open(x, y + up))
                    break;
                foreach (var dir in new[] { -1, 1 })
                {
                    for (var across = 1; across <= JumpAcross; across++)
                    {
                        var tx = x + (dir * across);
                        if (!Free(tx, y + up))
                            break;
                        yield return Fall(tx, y + up);
                    }
                }
            }
        }
    }
}
