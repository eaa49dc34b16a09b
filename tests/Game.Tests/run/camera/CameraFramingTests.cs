/*
 * Checks how the action camera weighs live and dead actors, and how a confiner shifts a view that
 * reaches past the room. The first two tests drive a RoomRig: they kill monsters or remove
 * targets, step the simulation and read the group's active and free dead weights. The confiner
 * tests step no simulation; they call the pipeline callback directly on a CameraState made by
 * State, which the call changes in place through its ref argument. Confiner builds the polygon,
 * the virtual camera and the confiner those tests share out between them.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using Engine.Cameras;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.run.camera;

/// <summary>
/// The action camera's group of live actors with its fading dead weights, and the room confiner that keeps a
/// view's corners inside the room's camera polygon.
/// </summary>
public class CameraFramingTests
{
    [Fact]
    public void A_monster_that_dies_leaves_a_dead_weight_that_holds_for_one_and_a_half_seconds_then_fades_over_two()
    {
        var rig = new RoomRig();
        rig.NewRoom([[rig.Melee]], x: 300f);
        rig.Sim.Step(30);
        var group = rig.Camera.ActionCamGroup;
        var monster = rig.Live().Single();
        Assert.Contains(group._targetGroup, t => t.Transform == monster.target);
        rig.Sim.Step();
        var lastPosition = monster.target.Position;

        rig.KillAll();
        // The group's entry is found once through the dead weight's transform and kept, because
        // the loop below asks whether this same entry is still in the group.
        var member = group._targetGroup.Single(t => t.Transform == group.ActiveDeadweights.Single().Transform);
        Assert.Equal(lastPosition, member.Transform!.Position);
        var killedAt = rig.Runtime.Time.Time;
        var weights = new List<(float At, float Weight)>();
        // Four seconds cover the hold of 1.5, the fade of 2 and half a second more. A recorded
        // weight of −1 means that the entry has left the group.
        while (rig.Runtime.Time.Time - killedAt < 4f)
        {
            rig.Sim.Step();
            weights.Add((rig.Runtime.Time.Time - killedAt, group._targetGroup.Contains(member) ? member.Weight : -1f));
        }

        // The limits leave a little slack around the turning points at 1.5 and 3.5 seconds. At 2.5
        // seconds one of the two fading seconds has passed, so an even fade stands at 1 − 1/2 =
        // 0.5.
        Assert.All(weights.Where(w => w.At < 1.45f), w => Assert.Equal(1f, w.Weight));
        Assert.InRange(weights.First(w => w.At >= 2.5f).Weight, 0.45f, 0.55f);
        Assert.All(weights.Where(w => w.At > 3.6f), w => Assert.Equal(-1f, w.Weight));
        Assert.Empty(group.ActiveDeadweights);
        Assert.Equal(ActionCamAllActiveEnemies.DeadWeightStock, group.FreeDeadweights.Count);
    }

    [Fact]
    public void More_removals_than_the_stock_make_new_dead_weights_and_clean_up_takes_every_one_back_at_once()
    {
        var rig = new RoomRig();
        rig.NewRoom([]);
        var group = rig.Camera.ActionCamGroup;
        var actors = Enumerable.Range(0, 25).Select(i => rig.Runtime.CreateObject("actor " + i).Transform).ToList();
        foreach (var actor in actors)
            group.AddTarget(actor);
        foreach (var actor in actors)
            group.RemoveTarget(actor);
        rig.Sim.Step();

        Assert.Equal(25, group.ActiveDeadweights.Count);
        // Five weights with the dynamic name out of twenty-five removals mean that the other
        // twenty came from the stock.
        Assert.Equal(5, group.ActiveDeadweights.Count(d => d.Name == ActionCamAllActiveEnemies.DynamicDeadWeightName));
        rig.Camera.CleanUpActionCam();
        rig.Sim.Step(300);

        Assert.Empty(group.ActiveDeadweights);
        Assert.DoesNotContain(group._targetGroup, t => t.Transform is { } tr && actors.Contains(tr));
        Assert.DoesNotContain(group._targetGroup, t => t.Transform?.SceneObject.Name.Contains("Dead Weight") == true);
    }

    /// <summary>
    /// Worked against the 41.5 × 20 polygon the test builds: half the view is 20.53 wide, so at x =
    /// 5 its left edge is at −15.53 and x must rise to 20.53. The view is higher than 20, so y can
    /// only settle in the middle, at 10. At x = 20.75 the edges lie near 0.22 and 41.28, and y is
    /// already centred, so nothing moves.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Confinements => new()
    {
        // A 40 × 20 room; the view at z = −20 with a field of view of 60 is 41.07 × 23.09 at 16:9.
        { "a view over the left edge is pushed right until its corners are inside", new Vector2(5f, 10f), new Vector2(20.53f, 10f) },
        { "a view taller than the room ends centred between its top and bottom", new Vector2(20.53f, 3f), new Vector2(20.53f, 10f) },
        { "a view inside the room is left alone", new Vector2(20.75f, 10f), new Vector2(20.75f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Confinements))]
    public void The_confiner_moves_the_view_until_no_corner_lies_outside_the_room(string why, Vector2 at, Vector2 expected)
    {
        var (confiner, vcam) = Confiner(width: 41.5f, height: 20f, damping: 0f);
        var state = State(at, z: -20f);

        confiner.PostPipelineStageCallback(vcam, CameraStage.Body, ref state, 1f / 60f);

        var p = state.CorrectedPosition;
        Assert.True(Math.Abs(p.X - expected.X) < 0.05f && Math.Abs(p.Y - expected.Y) < 0.05f, $"{why}: {p}");
        Assert.Equal(state.PositionCorrection.Length() > 0f, confiner.CameraWasDisplaced(vcam));
    }

    [Fact]
    public void With_damping_the_correction_comes_in_over_time_and_without_it_at_once()
    {
        var (confiner, vcam) = Confiner(width: 80f, height: 40f, damping: 0.5f);
        var first = State(new Vector2(10f, 20f), z: -20f);
        // A delta time of −1 brings the whole correction at once in spite of the damping: the left
        // edge is at 10 − 20.53 = −10.53, so the push is about 10.53.
        confiner.PostPipelineStageCallback(vcam, CameraStage.Body, ref first, -1f);
        var full = first.PositionCorrection.X;
        Assert.True(full > 10f);

        // The camera moves further out; the new push is damped from the last one.
        var next = State(new Vector2(5f, 20f), z: -20f);
        // The fresh state carries no correction, so the last push has to come from what the
        // confiner keeps for this camera; the flag marks that history as usable. An undamped push
        // would be 5 larger than the first, and the range ends 0.5 short of that, so it fails if
        // the damping is skipped.
        next.PreviousStateIsValid = true;
        confiner.PostPipelineStageCallback(vcam, CameraStage.Body, ref next, 1f / 60f);
        Assert.InRange(next.PositionCorrection.X, full, full + 5f - 0.5f);
    }

    private static (ScreenEdgeConfiner3D Confiner, VirtualCamera Vcam) Confiner(float width, float height, float damping)
    {
        var rig = new RoomRig();
        var room = rig.Runtime.CreateObject("room bounds");
        var shape = room.AddComponent<PolygonCollider>();
        shape.SetPoints([Vector2.Zero, new Vector2(width, 0f), new Vector2(width, height), new Vector2(0f, height)]);
        // The collider is switched off and must still confine the view: its outline is what
        // counts, not its part in the physics.
        shape.Enabled = false;
        var vcam = rig.Runtime.CreateObject("vcam").AddComponent<VirtualCamera>();
        var confiner = vcam.SceneObject.AddComponent<ScreenEdgeConfiner3D>();
        confiner.m_BoundingShape2D = shape;
        confiner.Damping = damping;
        return (confiner, vcam);
    }

    /// <summary>
    /// The field of view is vertical: at a distance of 20 it spans 2 × 20 × tan 30° = 23.09, and
    /// the aspect widens that to about 41.
    /// </summary>
    private static CameraState State(Vector2 at, float z) => new()
    {
        RawPosition = new Vector3(at, z),
        CorrectedOrientation = Quaternion.Identity,
        FieldOfView = 60f,
        Aspect = 16f / 9f,
    };
}
