/*
 * Follows a single shock arc from just after it is set off until it is gone. One test compares its
 * points with the wobble formula on each frame, the other compares those points with the lines a
 * recording renderer receives. Both start from the same helper, which returns the arc one frame
 * after the shock, together with the ends it should keep.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using Engine.Rendering;
using Game.Tests.Support.Combat;

namespace Game.Tests.combat.area_effects;

/// <summary>
/// The shock's arc on its line renderer, frame by frame (1/32 s): its ends stay on the centre and the target
/// (pushed back to z −1), every inner point wobbles by sin(i + time × 20) along the line's direction with x
/// negated, and the line is drawn in the world until the arc's 0.2 s are up.
/// </summary>
public class ShockArcTests
{
    /// <summary>
    /// Places one monster and sets off a shock at the centre. Both returned ends are moved to z -1,
    /// where the arc is drawn. Single requires that exactly one arc is live.
    /// </summary>
    private static (CombatRig Rig, ShockEffectArm Arc, Vector3 Start, Vector3 End) Shocked(Vector3 centre, float x, float y)
    {
        var rig = new CombatRig();
        var monster = rig.NewSolidMonster("Shocked", x, y);
        rig.World.Sim.Step();
        rig.AreaEffects.HandleDeathFxType(DeathAreaOfEffectType.Shock, centre);
        rig.World.Sim.Step();
        var arc = rig.Runtime.Scenes.KeepAliveScene.FindAll<ShockEffectArm>().Single(a => a.IsSpawned);
        return (rig, arc, centre - Vector3.UnitZ, monster.targetPosition - Vector3.UnitZ);
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 0f)]
    [InlineData(1f, 2f, -2f, 4f)]
    public void The_arc_keeps_its_ends_and_wobbles_its_inner_points_along_the_mirrored_direction(float cx, float cy, float x, float y)
    {
        var (rig, arc, start, end) = Shocked(new Vector3(cx, cy, 0f), x, y);
        var dir = Vector3.Normalize(end - start);
        // Only x changes sign: a direction of (0.6, 0.8) makes the points swing along (-0.6, 0.8),
        // so they leave the line unless it is level or upright.
        var opDir = new Vector3(-dir.X, dir.Y, dir.Z);
        var n = ShockEffectArm.PointCount;
        var wobbled = 0;

        // Counted from here, six frames are 0.1875 s, still within the arc's 0.2 s; the two
        // stepped after the loop bring it to 0.25 s.
        for (var frame = 0; frame < 6; frame++)
        {
            rig.World.Sim.Step();
            Assert.True(arc.IsSpawned);
            var time = rig.Runtime.Time.Time;
            var points = arc.Points.ToArray();
            Assert.Equal(n, points.Length);
            Assert.Equal(start, points[0]);
            Assert.Equal(end, points[^1]);
            for (var i = 1; i < n - 1; i++)
            {
                // Dividing by n - 1 spaces the points evenly with index 0 on the start and n - 1
                // on the end.
                var straight = Vector3.Lerp(start, end, i / (float)(n - 1));
                var expected = straight + (MathF.Sin(i + (time * ShockEffectArm.WobbleRate)) * opDir);
                Assert.True(Vector3.Distance(expected, points[i]) < 1e-4f, $"point {i} at {time} s: {points[i]}, expected {expected}");
                // Counts points clearly off the straight line, so the test cannot pass on offsets
                // that are all close to zero.
                if (Vector3.Distance(straight, points[i]) > 0.05f)
                    wobbled++;
            }
        }

        Assert.True(wobbled > 0, "the inner points leave the straight line");
        rig.World.Sim.Step(2);
        Assert.False(arc.IsSpawned);
    }

    [Fact]
    public void The_arc_is_drawn_as_its_line_in_the_world_while_it_lives()
    {
        var (rig, arc, _, _) = Shocked(Vector3.Zero, 3f, 1f);
        var renderer = new RecordingRenderer();
        // The renderer is attached once the arc exists, so it records just the frame stepped next.
        rig.World.Sim.Renderer = renderer;

        rig.World.Sim.Step();

        var points = arc.Points.ToArray().Select(p => new Vector2(p.X, p.Y)).ToArray();
        var segments = renderer.OfKind(DrawKind.Line).Where(c => c.Color == ShockEffectArm.LineColor).ToList();
        // Each point is paired with the one after it: n points must give n - 1 joined segments, in
        // order. Depth is left out, as lines are drawn in two dimensions.
        Assert.Equal(points.Zip(points.Skip(1)), segments.Select(c => (c.Points[0], c.Points[1])));
        Assert.All(segments, c => Assert.True(c.InWorld && c.Thickness == ShockEffectArm.LineWidth));

        rig.World.Sim.Step(8);
        // Segments recorded while the arc lived would fail the check, so they are cleared and one
        // fresh frame is drawn.
        renderer.Clear();
        rig.World.Sim.Step();
        Assert.DoesNotContain(renderer.OfKind(DrawKind.Line), c => c.Color == ShockEffectArm.LineColor);
    }
}
