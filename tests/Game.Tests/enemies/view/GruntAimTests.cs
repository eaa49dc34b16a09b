using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Game.Tests.Support;

namespace Game.Tests.enemies.view;

/// <summary>The grunt's "angle": the aim's elevation in the facing direction, for both facings, and a live grunt aiming at a point.</summary>
public class GruntAimTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 45f)]
    [InlineData(-1f, -1f, 1f, 45f)]
    [InlineData(1f, 1f, -1f, -45f)]
    [InlineData(-1f, -1f, -1f, -45f)]
    [InlineData(1f, 2f, 0f, 0f)]
    [InlineData(-1f, -2f, 0f, 0f)]
    public void The_angle_is_the_elevation_above_the_horizontal_the_grunt_faces(float facing, float dx, float dy, float angle) =>
        Assert.Equal(angle, GruntAnimationManager.ElevationInFacing(Vector3.Zero, new Vector3(dx, dy, 0f), facing), 3);

    [Fact]
    public void A_grunt_aiming_at_a_point_up_and_to_its_left_faces_left_and_reports_45()
    {
        using var room = new HeroRoom(beforeTheRun: game => game.Content.Set.Get<MonsterTemplate>("blob").animationKind = MonsterAnimationKind.Grunt);
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        var grunt = HeldFireRoom.Place(room, "ground-melee", room.X + 24f, room.Y + 6f);
        grunt.behaviourTreeOwner!.Enabled = false;
        var manager = Assert.IsType<GruntAnimationManager>(grunt.monsterView!.animationManager);
        var from = grunt.aimOrigin.Position;

        manager.FacePosition(from + new Vector3(-4f, 4f, 0f));
        room.H.Sim.Step();

        Assert.Equal(-1f, manager.GetFacingModifier());
        // The monster settles a little in that frame; the angle follows it.
        Assert.InRange(grunt.monsterView.characterAnimator!.parameters.GetFloat(GruntAnimationManager.Angle), 44f, 46f);
    }
}
