/*
 * Checks the animator in two parts: the parameter set alone, then a state machine driven by it
 * inside a stepped test runtime. The second test sets a Bool, steps the simulation and reads the
 * current state, its normalised time and the events raised. Frame time and state length are exact
 * binary fractions, so times are compared without a tolerance.
 */
using Engine.Animation;
using Engine.Tests.Runtime;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_are_read_and_written_by_name_or_hash_and_only_as_their_kind()
    {
        var p = new AnimatorParameters()
            .Add("Speed", AnimatorControllerParameterType.Float)
            .Add("Visible", AnimatorControllerParameterType.Bool)
            .Add("State", AnimatorControllerParameterType.Int)
            .Add("Jump", AnimatorControllerParameterType.Trigger);

        Assert.True(p.SetFloat("Speed", 2.5f));
        Assert.True(p.SetBool(AnimatorParameters.StringToHash("Visible"), true));
        Assert.True(p.SetInteger("State", 7));
        Assert.True(p.SetTrigger("Jump"));
        // A setter reports failure by returning false, both for a parameter of another kind and
        // for an unknown name; neither throws.
        Assert.False(p.SetBool("Speed", true));
        Assert.False(p.SetFloat("Missing", 1f));

        Assert.Equal(2.5f, p.GetFloat(AnimatorParameters.StringToHash("Speed")));
        Assert.True(p.GetBool("Visible"));
        Assert.Equal(7, p.GetInteger("State"));
        // Consuming a trigger also resets it, so the second call finds nothing.
        Assert.True(p.ConsumeTrigger(AnimatorParameters.StringToHash("Jump")));
        Assert.False(p.ConsumeTrigger(AnimatorParameters.StringToHash("Jump")));
        // The list keeps the order in which parameters were added.
        Assert.Equal(["Speed", "Visible", "State", "Jump"], p.parameters.Select(x => x.name));
        Assert.Equal(AnimatorParameters.StringToHash("Visible"), AnimatorParameters.StringToHash("Visible"));
        Assert.NotEqual(AnimatorParameters.StringToHash("Visible"), AnimatorParameters.StringToHash("Invisible"));
    }

    /// <summary>Frames of 1/32 s; each state lasts 0.25 s (8 frames). Speed 0 freezes state changes too.</summary>
    [Fact]
    public void States_follow_their_conditions_and_play_through_in_normalised_time()
    {
        var (runtime, sim) = TestRuntime.Create();
        var animator = runtime.CreateObject("view").AddComponent(new Animator());
        animator.parameters.Add("Visible", AnimatorControllerParameterType.Bool);
        var events = new List<string>();
        animator.onAnimationEvent += events.Add;
        animator.AddLayer("Base")
            .Add(new AnimatorState("Invisible", 0.25f).When(AnimatorCondition.IfFalse("Visible")))
            .Add(new AnimatorState("Visible", 0.25f).When(AnimatorCondition.IfTrue("Visible")).OnEvent(1f, "Shown"));
        // The condition for Visible is met during these four frames, yet the state must not change
        // while the speed is 0.
        animator.speed = 0f;
        animator.SetBool("Visible", true);
        sim.Step(4);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Invisible"));

        animator.speed = 1f;
        sim.Step(4);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Visible"));
        // The frame that changes the state also counts towards the new one: 4 frames of 1/32 s are
        // 0.125 s, half of 0.25 s.
        Assert.Equal(0.5f, info.normalizedTime);
        sim.Step(4);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // The event sits at normalised time 1, reached on the eighth frame, and must have been
        // raised exactly once.
        Assert.Equal(["Shown"], events);

        // Play switches at once, with no step in between, and although the conditions still favour
        // Visible.
        animator.Play("Invisible", 0, 1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Invisible"));
        Assert.True(animator.HasState(0, AnimatorParameters.StringToHash("Visible")));
        // Only layer 0 exists; asking for a missing layer gives false and does not throw.
        Assert.False(animator.HasState(1, AnimatorParameters.StringToHash("Visible")));
    }
}
