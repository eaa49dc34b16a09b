/*
 * Checks which grid cell an actor and its target are counted in when the actor stands exactly on
 * the border of two cells.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using Engine.Mathematics;
using Engine.Tiles;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.actors;

public class GameActorTests
{
    [Fact]
    public void An_actor_on_a_cell_border_stands_in_the_cell_above_while_its_target_counts_unshifted()
    {
        var rig = new CombatRig();
        var room = rig.Runtime.CreateObject("Room");
        var grid = room.AddComponent<Grid>();
        grid.CellSize = new Vector2(3f, 3f);
        var tiles = room.AddComponent<TileManager>();
        tiles.grid = grid;
        var actor = rig.NewActor("Actor", 1f, 3f);
        var target = rig.Runtime.CreateObject("Target", actor.Transform);
        // Cells are 3 high, so the actor at y = 3 is on the border and must count in row 1. The
        // target hangs 0.1 lower, at y = 2.9, and must count in row 0.
        target.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        actor._target = target.Transform;
        actor.SetTileManager(tiles);

        Assert.Equal(new Vector3Int(0, 1, 0), actor.GetGridPosition());
        Assert.Equal(new Vector3Int(0, 0, 0), actor.GetTargetGridPosition());
        Assert.Same(grid, actor.GetGrid());
    }
}
