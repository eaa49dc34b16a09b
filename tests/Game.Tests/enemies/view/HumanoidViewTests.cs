using System.Numerics;
using _Wickerby.Scripts.Core.Character;
using _Wickerby.Scripts.Core.Player;
using Engine.Animation;
using Engine.Physics;
using Game.Tests.Support.Combat;

namespace Game.Tests.enemies.view;

/// <summary>
/// A humanoid rig's per-frame rules on a rig built in the test (frames of 1/32 s): facing a live aim target
/// and the backward run, the turn in the air and its clamp, the lean of a run with a speed bonus, the flip
/// keeping the scale's size, and a jump played whatever the value.
/// </summary>
public class HumanoidViewTests
{
    private sealed class SpeedyActor : StandInActor
    {
        public bool bonus;

        public override bool HasSpeedBonus() => bonus;
    }

    /// <summary>
    /// Keeps the parts the tests steer or read; the objects under the root are nested Flip, Body,
    /// Animated, so the facing flip, the body's scale and the controller's tilt act on separate
    /// transforms.
    /// </summary>
    private sealed class Rig
    {
        public Rig()
        {
            Combat = new CombatRig();
            var runtime = Combat.Runtime;
            var root = runtime.CreateObject("Humanoid");
            Body2D = root.AddComponent<PhysicsBody>();
            // The tests write Velocity by hand and expect it to hold over many frames, so the body
            // stays out of the physics simulation.
            Body2D.Simulated = false;
            Actor = root.AddComponent<SpeedyActor>();
            // Grounded is the starting state; the air test has to clear it before its first step.
            Actor.IsGrounded = true;
            var flip = runtime.CreateObject("Flip", root.Transform);
            var body = runtime.CreateObject("Body", flip.Transform);
            var animated = runtime.CreateObject("Animated", body.Transform);
            Animator = animated.AddComponent<Animator>();
            // The animator gets the controller's parameters before the controller exists, so that
            // a test can read them by the controller's own constants.
            Player.AnimationController.Declare(Animator.parameters);
            var arm = runtime.CreateObject("Arm", root.Transform).AddComponent<AimController>();
            arm.solverTarget = runtime.CreateObject("Hand", root.Transform).Transform;
            Resting = runtime.CreateObject("Rest", root.Transform).AddComponent<RestingLimb>();
            View = root.AddComponent(new LegacyCharacterView { characterTransform = root.Transform, flipViewDirectionTransform = flip.Transform, animator = Animator });
            View.ikAim._activeAimingLimbs = [arm];
            View.ikAim._restingLimbs = [Resting];
            Controller = animated.AddComponent(new Player.AnimationController { legacyCharacterView = View, rb2d = Body2D, gameActor = Actor, animator = Animator });
            // View and controller refer to each other: the controller takes the view when it is
            // added, and the view's side can only be filled in afterwards.
            View.animationController = Controller;
        }

        public CombatRig Combat { get; }

        public PhysicsBody Body2D { get; }

        public SpeedyActor Actor { get; }

        public Animator Animator { get; }

        public RestingLimb Resting { get; }

        public LegacyCharacterView View { get; }

        public Player.AnimationController Controller { get; }

        public void Step(int frames = 1) => Combat.World.Sim.Step(frames);
    }

    [Fact]
    public void A_rig_with_a_live_target_on_its_left_turns_left_and_runs_backwards_while_it_walks_right()
    {
        var rig = new Rig();
        var target = rig.Combat.NewActor("Target", -10f, 0f);
        rig.View.SetIkAimEnabled(true);
        rig.View.SetTarget(target);
        Assert.False(rig.Resting.Enabled);
        Assert.True(rig.View.HasLiveTarget());

        // One frame standing still shows that the target alone, at x = -10, turns the rig, before
        // any velocity could.
        rig.Step();
        Assert.Equal(-1f, rig.View.GetFacingModifier());

        // Moving right (+3) while facing left (-1) gives a run speed of -1, which plays the run
        // backwards.
        rig.Body2D.Velocity = new Vector2(3f, 0f);
        rig.Step();
        Assert.Equal(-1f, rig.View.GetFacingModifier());
        Assert.Equal(-1f, rig.Animator.parameters.GetFloat(Player.AnimationController.RunSpeed));
        Assert.True(rig.Animator.parameters.GetBool(Player.AnimationController.IsRunning));

        // A target without health is no longer live, so with no call to the view the facing goes
        // back to the velocity's side, and the run plays forwards again.
        target.hp = 0f;
        rig.Step();
        Assert.Equal(1f, rig.View.GetFacingModifier());
        Assert.Equal(1f, rig.Animator.parameters.GetFloat(Player.AnimationController.RunSpeed));
    }

    [Theory]
    [InlineData(5f, -1)]
    [InlineData(-5f, 1)]
    public void Running_right_in_the_air_turns_45_degrees_a_second_one_way_rising_and_the_other_falling_up_to_its_clamp(float vy, int sign)
    {
        var rig = new Rig();
        rig.Actor.IsGrounded = false;
        rig.Body2D.Velocity = new Vector2(4f, vy);

        // Two frames of 1/32 s at 45 degrees a second make 2.8125 degrees, negative while rising
        // and positive while falling.
        rig.Step(2);
        Assert.Equal(sign * 45f * (2f / 32f), rig.Controller.Tilt, 2);
        Assert.True(rig.Animator.parameters.GetBool(Player.AnimationController.IsJumping));

        // After 62 frames in all the turn would be about 87 degrees without the clamp. The limits
        // are compared with the rotation's Z component, so they are not in degrees.
        rig.Step(60);
        var limit = sign < 0 ? Player.AnimationController.MinAirTilt : Player.AnimationController.MaxAirTilt;
        Assert.Equal(limit, rig.Controller.Transform.LocalRotation.Z, 4);
    }

    [Fact]
    public void A_run_with_a_speed_bonus_leans_forward_and_is_upright_again_after_half_a_second()
    {
        var rig = new Rig();
        rig.Actor.bonus = true;
        rig.Body2D.Velocity = new Vector2(4f, 0f);

        // Eight frames are a quarter of a second, the middle of the lean, where a run to the right
        // tilts to the negative side. Nine more make 17/32 s, just past the half second after
        // which the tilt is back at zero.
        rig.Step(8);
        Assert.InRange(rig.Controller.Tilt, -22f, -8f);
        rig.Step(9);
        Assert.Equal(0f, rig.Controller.Tilt, 1);
    }

    [Fact]
    public void Looking_the_other_way_keeps_the_scales_size_and_a_jump_plays_whatever_the_value()
    {
        var rig = new Rig();
        rig.View.flipViewDirectionTransform.LocalScale = new Vector3(2f, 1f, 1f);
        rig.View.LookLeft();
        Assert.Equal(new Vector3(-2f, 1f, 1f), rig.View.flipViewDirectionTransform.LocalScale);
        // A direction of zero counts as right: the X scale goes from -2 back to 2, not to 0 or 1.
        rig.View.FaceDirection(0f);
        Assert.Equal(2f, rig.View.flipViewDirectionTransform.LocalScale.X);

        // The argument is false and the parameter still becomes true; the next frame then changes
        // the scale of the parent object, Body.
        rig.Controller.SetIsJumping(false);
        Assert.True(rig.Animator.parameters.GetBool(Player.AnimationController.IsJumping));
        rig.Step();
        Assert.NotEqual(Vector3.One, rig.Controller.Transform.Parent!.LocalScale);
    }

    [Fact]
    public void The_drawn_rig_reaches_its_hands_towards_the_aim_and_lets_them_hang_at_rest()
    {
        var rig = new Rig();
        var shape = rig.View.SceneObject.AddComponent(new LegacyCharacterShapeView { view = rig.View, animated = rig.Controller.Transform });
        var target = rig.Combat.NewActor("Target", 10f, 10f);
        rig.View.SetIkAimEnabled(true);
        rig.View.SetTarget(target);

        // The reach is measured from a point a quarter of the shape's height above the animated
        // transform; a target up and to the right must give two positive parts.
        var reach = shape.Hands - (rig.Controller.Transform.Position2D + new Vector2(0f, shape.size.Y * 0.25f));
        Assert.True(reach.X > 0f && reach.Y > 0f);
        var renderer = new Engine.Rendering.RecordingRenderer();
        shape.Draw(renderer);
        Assert.Equal(3, renderer.OfKind(Engine.Rendering.DrawKind.Line).Count);

        // Turning the aim off enables the resting limb again, and the hands drop below the
        // animated transform without a step in between.
        rig.View.SetIkAimEnabled(false);
        Assert.True(rig.Resting.Enabled);
        Assert.True(shape.Hands.Y < rig.Controller.Transform.Position.Y);
    }
}
