/*
 * Checks that what is drawn for a monster follows its animation manager. The manager is triggered
 * by hand, the room is stepped, and then the view's state, the recorded draw calls or the aim
 * line's end points are read. The monster's behaviour tree is switched off first, so that its own
 * attacks don't disturb these states.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.enemies.view;

/// <summary>What the drawn monster shows from its animator: a charge ring for the charge's time, the attack flash, the tilted body, and the laser while it aims.</summary>
public class MonsterLookTests
{
    [Fact]
    public void A_charge_shows_for_its_time_an_attack_flashes_and_a_tilt_turns_the_drawn_body()
    {
        using var room = HeldFireRoom.Open(null);
        var monster = HeldFireRoom.Place(room, "ground-melee", room.X + 24f, room.Y + 6f);
        monster.behaviourTreeOwner!.Enabled = false;
        var view = monster.view!;
        var manager = monster.monsterView!.animationManager!;

        manager.TriggerTimedChargeAnimation(0.5f);
        manager.TriggerAttackAnimation();
        // The half second charge lasts 30 frames at 60 a second. This frame and the next 15 bring
        // it to about half, and 20 more take it past its end. The attack flash is over before the
        // middle.
        room.H.Sim.Step();
        Assert.True(view.IsAttackFlashing);
        Assert.True(view.IsCharging);
        room.H.Sim.Step(15);
        Assert.InRange(view.ChargeProgress, 0.45f, 0.55f);
        Assert.False(view.IsAttackFlashing);
        room.H.Sim.Step(20);
        Assert.False(view.IsCharging);

        var renderer = new RecordingRenderer();
        view.Draw(renderer);
        // An upright body is drawn without triangles, so the two counted later on the same
        // renderer come from the tilted body alone.
        Assert.Empty(renderer.OfKind(DrawKind.FillTriangle));
        // The rotation is set directly and drawn without a step, so no animation frame can change
        // it in between.
        manager.TiltTransform!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
        Assert.Equal(20f, view.Tilt, 3);
        view.Draw(renderer);
        Assert.Equal(2, renderer.OfKind(DrawKind.FillTriangle).Count);
    }

    [Fact]
    public void While_it_aims_a_monster_shows_a_laser_towards_the_hero_that_stops_at_the_first_wall()
    {
        using var room = HeldFireRoom.Open(null);
        var monster = HeldFireRoom.Place(room, "ground-melee", room.X + 18f, room.Y + 1.5f);
        monster.behaviourTreeOwner!.Enabled = false;
        var aim = monster.GetComponent<MonsterAimLine>()!;
        room.H.Sim.Step();
        Assert.False(aim.IsShowing);

        monster.monsterView!.animationManager!.SetAsAiming(true);
        // The line follows the aiming flag during a frame, so each change of the flag needs a step
        // before the check.
        room.H.Sim.Step();

        Assert.True(aim.IsShowing);
        var start = aim.line.GetPosition(0);
        var end = aim.line.GetPosition(1);
        Assert.Equal(monster.aimOrigin.Position.X, start.X, 3);
        // The hero stands to the left, so the line must end at a smaller X; being shorter than
        // MaxLength shows that something stopped it.
        Assert.True(end.X < start.X && (end - start).Length() < MonsterAimLine.MaxLength);

        monster.monsterView.animationManager.SetAsAiming(false);
        room.H.Sim.Step();
        Assert.False(aim.IsShowing);
    }
}
