using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.LevelEditor;

namespace Game.Tests.proofs;

/// <summary>
/// Every room template of content/ (those under rooms/test excepted), played by the bot at ten seeds, heroes
/// and the worlds that use the template in turn, each as the only room of the room test's world with the
/// hero's damage off: each ends, by cleared waves, the open door and the hero in the exit, within three
/// simulated minutes and five times the template's median. A failure names the template, the seed, the frame and what held the room open.
/// </summary>
public class TemplateSweepTests
{
    // The first ten of the fifty seeds the full proofs play (bench/Game.Bench -- proofs).
    private static readonly int[] Seeds = [.. Enumerable.Range(1, 10)];

    public static TheoryData<string> Templates() => new(TemplateSweep.Templates(GameContent.FindRoot()));

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_seed_ends_the_room_in_time(string template)
    {
        var root = GameContent.FindRoot();
        var heroes = TemplateSweep.Heroes(root);
        var results = new SweepResult[Seeds.Length];
        Parallel.For(0, Seeds.Length, i => results[i] = TemplateSweep.Play(root, template, Seeds[i], heroes[Seeds[i] % heroes.Count]));
        var faults = TemplateSweep.Faults(results);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// No template has a place the hero reaches from its start (dropping through a platform, say) and can
    /// never leave for the exit, by the ground jump of the weakest selectable hero: a hero there would hold
    /// the room open for good. Each such place is named by its row and column (from 0, the top row first).
    /// </summary>
    [Fact]
    public void No_template_has_a_place_the_hero_reaches_but_cannot_leave()
    {
        var root = GameContent.FindRoot();
        var set = GameContent.Load(root).Set;
        var jump = RoomReachabilityCheck.HeroJump(set, set.Single<RoomGridSettings>().cellSize);
        var solid = set.Single<TileSet>().groundTile;
        var traps = new List<string>();
        foreach (var template in TemplateSweep.Templates(root))
        {
            var room = set.Get<RoomTemplate>(template);
            var layout = room.Layout;
            var roomJump = room.hasRuleOverride && room.playerRuleOverride is { canJump: false } ? new JumpReach(0, []) : jump;
            var fromStart = new RoomReachability(layout, solid, roomJump);
            foreach (var cell in Cells(layout).Where(c => fromStart.CanReach(c.X, c.Y)).Select(c => fromStart.Settle(c.X, c.Y)).Distinct())
            {
                if (!new RoomReachability(StartingAt(layout, cell), solid, roomJump).CanReach(layout.Exit.X, layout.Exit.Y))
                    traps.Add($"rooms/{template}.json: row {layout.Height - 1 - cell.Y}, column {cell.X}");
            }
        }

        Assert.True(traps.Count == 0, "The exit cannot be reached from:" + Environment.NewLine + string.Join(Environment.NewLine, traps));
    }

    private static IEnumerable<(int X, int Y)> Cells(RoomLayout layout) =>
        Enumerable.Range(0, layout.Width).SelectMany(x => Enumerable.Range(0, layout.Height).Select(y => (x, y)));

    // The same room with the hero starting at the cell.
    private static RoomLayout StartingAt(RoomLayout layout, (int X, int Y) cell)
    {
        var copy = new RoomLayout(layout.Width, layout.Height) { HeroStart = cell, Exit = layout.Exit };
        foreach (var (x, y) in Cells(layout))
            copy[x, y] = layout[x, y];
        copy.TileActorSpawns.AddRange(layout.TileActorSpawns);
        return copy;
    }
}
