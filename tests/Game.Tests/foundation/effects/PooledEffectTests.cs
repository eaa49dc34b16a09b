/*
 * Covers pooled effects, character effects set off by events, the animation picker and the
 * dissolve helper, each on a small runtime of its own. Tests build their objects in code, advance
 * a simulation by fixed steps and then inspect the state, so the step counts are chosen against
 * the durations and delays in each test. One shared helper prepares the runtime, and another
 * builds an injected pool on top of it for the tests that spawn effects.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Injection;
using Engine.Runtime;
using Game.EffectSystem;
using Game.Utilities;

namespace Game.Tests.foundation.effects;

public class PooledEffectTests
{
    /// <summary>
    /// Only offset scaling together with a left-facing target flips the offset. There (2, 1)
    /// becomes (-2, -1), the quarter turn makes it (1, -2), and the effect lands at (2, -1). In the
    /// other cases the turned offset is (-1, 2) and the effect lands at (0, 3).
    /// </summary>
    [Theory]
    [InlineData(true, false, -1f, 1f)]
    [InlineData(false, false, 1f, 1f)]
    [InlineData(true, true, 1f, 1f)]
    public void A_spawned_effect_mirrors_its_offset_for_a_left_facing_target_before_turning_it(bool useOffsetScaling, bool faceRight, float xSign, float _)
    {
        var (runtime, pool) = Pool(e => e.useOffsetScaling = useOffsetScaling);
        var target = runtime.CreateObject("target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        target.LocalScale = new Vector3(faceRight ? 1f : -1f, 1f, 1f);
        // A quarter turn about z sends the offset (2, 1) to (-1, 2).
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The spawn point (1, 1) differs from the target's position (10, 0), which shows that the
        // first placement uses the point passed in and not the target.
        var effect = pool.Spawn(new Vector3(1f, 1f, 0f), quarter, target);
        var mirrored = new Vector3(2f * xSign, 1f * xSign, 0f);
        var turned = Vector3.Transform(mirrored, quarter);
        AssertNear(new Vector3(1f, 1f, 0f) + turned, effect.Transform.Position);
        Assert.True(effect.isUsed && effect.isPlaying && effect.SceneObject.ActiveSelf);

        // Late in each frame it follows the target's position, not its rotation.
        target.Position = new Vector3(20f, 5f, 0f);
        // After one step the base is the target's new position, with the same turned offset: (21,
        // 3) when mirrored, (19, 7) otherwise.
        new Simulation(runtime).Step();
        AssertNear(new Vector3(20f, 5f, 0f) + turned, effect.Transform.Position);
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_when_its_particles_stop_and_despawning_one_not_in_use_does_nothing()
    {
        var (runtime, pool) = Pool(_ => { });
        var effect = pool.Spawn(Vector3.Zero, Quaternion.Identity, null);
        Assert.Equal(1, pool.ActiveCount);
        // Six steps of 0.25 make 1.5 seconds, past the particles' duration of 1.
        new Simulation(runtime, 0.25f).Step(6);
        Assert.Equal(0, pool.ActiveCount);
        Assert.False(effect.isUsed || effect.isPlaying);
        Assert.Null(effect.target);
        // The effect is already back, so this call must not return it again: the pool holds one
        // instance, and a second return would show as an inactive count of 2.
        effect.Despawn();
        Assert.Equal(1, pool.InactiveCount);
        Assert.Same(pool, effect.pool);
    }

    /// <summary>
    /// The limit itself counts as no delay: 0.1 disables the object within the event call, while
    /// 0.3 leaves it active until the simulation has run.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.05f, true)]
    [InlineData(0.3f, false)]
    public void Disabling_objects_waits_only_for_a_delay_above_a_tenth_of_a_second(float delay, bool atOnce)
    {
        var runtime = Runtime();
        var part = runtime.CreateObject("part");
        var vfx = runtime.CreateObject("character").AddComponent(new CharacterVFXDisable { objects = [part], delay = delay, trigger = ECharacterEvents.OnDeath });
        // Damage is not the configured trigger, so the part has to stay active.
        vfx.OnDamaged();
        Assert.True(part.ActiveSelf);
        vfx.OnDeath();
        Assert.Equal(!atOnce, part.ActiveSelf);
        // Three steps make 0.75 seconds, enough for the 0.3 delay to run out; in the other cases
        // the part simply stays off.
        new Simulation(runtime, 0.25f).Step(3);
        Assert.False(part.ActiveSelf);
    }

    /// <summary>
    /// The danger is that the second trigger remembers 'hit' as the clip to go back to, which would
    /// leave the character stuck on it. The picker gives up control while the one-off clip runs and
    /// must regain it afterwards.
    /// </summary>
    [Fact]
    public void A_second_trigger_restarts_the_one_off_clip_and_the_clip_from_before_the_first_is_restored()
    {
        var runtime = Runtime();
        var o = runtime.CreateObject("hero");
        var idle = new AnimationClip { name = "idle", loop = true };
        var hit = new AnimationClip { name = "hit", length = 0.5f };
        var anim = o.AddComponent(new LegacyAnimation { clip = idle });
        anim.Play();
        var picker = o.AddComponent(new AnimationPicker { loopable = new AnimationPicker.LoopableClip { clip = idle }, myAnimation = anim });
        var vfx = o.AddComponent(new CharacterVFXAnimation { anim = anim, clipToPlay = hit, trigger = ECharacterEvents.OnTookDamage });
        var sim = new Simulation(runtime, 0.125f);
        sim.Step();
        vfx.OnDamaged();
        Assert.Same(hit, anim.Clip);
        Assert.False(picker.hasControlOfAnimator);
        sim.Step(2);
        vfx.OnDamaged();
        // Now 0.625 seconds after the first trigger but 0.375 after the second: the 0.5 second
        // clip is still on only because it was restarted.
        sim.Step(3);
        Assert.Same(hit, anim.Clip);
        // Brings the time since the restart to 0.75 seconds, so the clip has ended and idle is
        // back.
        sim.Step(3);
        Assert.Same(idle, anim.Clip);
        Assert.True(picker.hasControlOfAnimator);
    }

    [Fact]
    public void A_picker_without_random_clips_keeps_replaying_its_loop_with_new_durations()
    {
        var runtime = Runtime();
        var o = runtime.CreateObject("idler");
        var loop = new AnimationClip { name = "loop", loop = true };
        var anim = o.AddComponent(new LegacyAnimation());
        // No animation is handed to the picker here, yet the component on the same object must end
        // up playing the loop.
        var picker = o.AddComponent(new AnimationPicker { loopable = new AnimationPicker.LoopableClip { clip = loop, minDuration = 0.2f, maxDuration = 0.6f } });
        var sim = new Simulation(runtime, 0.125f);
        var durations = new HashSet<float>();
        // 80 steps are 10 seconds, many times the longest duration of 0.6, so the picker has to
        // choose a new duration repeatedly.
        for (var i = 0; i < 80; i++)
        {
            sim.Step();
            durations.Add(picker.duration);
            Assert.Same(loop, anim.Clip);
            Assert.InRange(picker.duration, 0.2f, 0.6f);
        }

        // More than three distinct values show that the duration is drawn anew and not kept from
        // the first time.
        Assert.True(durations.Count > 3);
    }

    [Fact]
    public void The_dissolve_helper_writes_its_value_to_the_material_every_frame()
    {
        var runtime = Runtime();
        var material = new EffectMaterial();
        var helper = runtime.CreateObject("ghost").AddComponent(new DissolveMaterialAnimationHelper { _material = material, dissolveValue = 0.25f });
        new Simulation(runtime).Step();
        // Reads the property by its literal name, and further down by the helper's constant, so a
        // change to the constant fails this test.
        Assert.Equal(0.25f, material.GetFloat(EffectMaterial.PropertyToID("DissolveAmount")));
        helper.dissolveValue = 0.75f;
        new Simulation(runtime).Step();
        Assert.Equal(0.75f, material.GetFloat(EffectMaterial.PropertyToID(DissolveMaterialAnimationHelper.DissolvePropertyName)));
    }

    /// <summary>
    /// The fixed seed makes random choices, such as the picker's durations, repeat from run to run.
    /// Exceptions are rethrown so that one inside a component fails the test.
    /// </summary>
    private static Runtime Runtime()
    {
        var runtime = new Runtime { RethrowExceptions = true };
        runtime.Random.InitState(4);
        runtime.Scenes.Register("S", _ => { });
        runtime.Scenes.LoadSceneNow("S");
        return runtime;
    }

    /// <summary>
    /// Builds a pool holding one prepared effect, whose particles last one second. The author
    /// callback runs after the default offset is set, so a test can override it as well as the
    /// other settings. The container has to be built before the pool is resolved.
    /// </summary>
    private static (Runtime Runtime, MonoEffect.Pool Pool) Pool(Action<MonoEffect> author)
    {
        var runtime = Runtime();
        var template = new Template("Spark", root =>
        {
            root.AddComponent(new ParticleEffect { Duration = 1f });
            var effect = root.AddComponent<MonoEffect>();
            effect.offset = new Vector3(2f, 1f, 0f);
            author(effect);
        });
        var container = new DiContainer(runtime);
        container.BindMemoryPool<MonoEffect, MonoEffect.Pool>().FromTemplate(template).WithInitialSize(1).UnderGroup("Pool Spark");
        ContextBuilder.Build(container);
        return (runtime, container.Resolve<MonoEffect.Pool>());
    }

    /// <summary>
    /// Compares to four decimals, because turning a vector by a quaternion made from a rounded π
    /// leaves small errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
