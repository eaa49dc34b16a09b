/*
 * Checks the colours that a hit writes into tinted renderers, from the moment of the hit until
 * they are white again. Rig builds a character with one renderer on the root and one on a child,
 * and AssertTint requires the same colour on both. Two tests step whole frames and compare against
 * worked values; the third sends a real monster through hit, drawing, despawn and respawn to show
 * that no tint outlives its stay in the pool.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Rendering;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.hero.view;

/// <summary>
/// The tinting hit flash, frame by frame at 1/32 s. The hit lands between frames and tints at once:
/// <code>
/// frames after the hit   0 ........ 6 | 7 .......... 18 19 ......... 31 ......... 45 | 46 ...
///                        red → ghost  | ghost → white → ghost (0.8 s period) → white | white
/// </code>
/// </summary>
public class FlashHitEffectTests
{
    private sealed class Part : Component, ITintedRenderer
    {
        public Color Tint { get; set; } = Color.White;
    }

    private static Color Rgb(float r, float g, float b) => new(r, g, b);

    /// <summary>
    /// Red stays 1 while green and blue move together. The hit itself counts as one frame, so frame
    /// 2 has faded for 3/32 s at 1.5 per second: 0.140625. The ghost level of 0.3 is reached after
    /// 0.2 s. Blinking then moves 0.7 in 0.4 s, or 0.0546875 a frame: frame 7 gives 0.3546875, and
    /// frame 19, 0.00625 s past the white peak, gives 0.9890625.
    /// </summary>
    public static TheoryData<int, Color> Flash => new()
    {
        { 0, Rgb(1f, 0.046875f, 0.046875f) },
        { 2, Rgb(1f, 0.140625f, 0.140625f) },
        { 6, FlashHitEffectController.Ghost },
        { 7, Rgb(1f, 0.3546875f, 0.3546875f) },
        { 18, Rgb(1f, 0.95625f, 0.95625f) },
        { 19, Rgb(1f, 0.9890625f, 0.9890625f) },
        { 31, Rgb(1f, 0.3328125f, 0.3328125f) },
        { 45, Rgb(1f, 0.9671875f, 0.9671875f) },
        { 46, Color.White },
        { 80, Color.White },
    };

    private static (TestWorld World, FlashHitEffectController Flash, Part[] Parts) Rig()
    {
        var world = new TestWorld();
        var root = world.Runtime.CreateObject("Character");
        var parts = new[] { root.AddComponent<Part>(), world.Runtime.CreateObject("Arm", root.Transform).AddComponent<Part>() };
        var flash = root.AddComponent<FlashHitEffectController>();
        // Has to follow the creation of both parts, since the search collects the renderers that
        // exist when it is called.
        flash.FindAllRenderes();
        world.Sim.Step();
        return (world, flash, parts);
    }

    private static void AssertTint(Color expected, Part[] parts)
    {
        foreach (var part in parts)
        {
            var t = part.Tint;
            Assert.True(
                Vector4.Distance(new Vector4(expected.r, expected.g, expected.b, expected.a), new Vector4(t.r, t.g, t.b, t.a)) < 1e-5f,
                $"tint {t.r}, {t.g}, {t.b}, {t.a}; expected {expected.r}, {expected.g}, {expected.b}, {expected.a}");
        }
    }

    [Theory]
    [MemberData(nameof(Flash))]
    public void A_hit_flashes_red_fading_to_ghost_then_blinks_ghost_and_white_and_ends_white(int frames, Color tint)
    {
        var (world, flash, parts) = Rig();

        flash.PlayHitEffect();
        world.Sim.Step(frames);

        AssertTint(tint, parts);
    }

    [Fact]
    public void A_second_hit_runs_alongside_the_first_and_its_later_tint_wins()
    {
        var (world, flash, parts) = Rig();
        flash.PlayHitEffect();
        world.Sim.Step(10);

        flash.PlayHitEffect();
        AssertTint(Rgb(1f, 0.046875f, 0.046875f), parts);

        // The first flash ends white 36 frames into the second, which tints over it in the same frame.
        world.Sim.Step(36);
        // The second flash is 30 frames, or 0.9375 s, into its blinking. That is 0.1375 s into the
        // second period, so green and blue are 0.3 + 1.75 × 0.1375 = 0.540625.
        AssertTint(Rgb(1f, 0.540625f, 0.540625f), parts);
        world.Sim.Step(10);
        AssertTint(Color.White, parts);
    }

    [Fact]
    public void A_pooled_monster_despawned_mid_flash_is_white_and_comes_back_white()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        var view = monster.MonsterView!;
        var body = view.ShapeView!;
        // The renderer list is filled by hand here, so the flash tints exactly the body that the
        // test inspects.
        var flash = view.ShapeView!.SceneObject.AddComponent(new FlashHitEffectController { _spriteMeshInstances = [body] });
        view._enemyHitEffectController = flash;
        rig.Sim.Step();

        monster.OnReceivedShockDamage(1f, monster.targetPosition - Vector3.UnitX);
        rig.Sim.Step(3);
        Assert.Equal(FlashHitEffectController.Red.r, body.Tint.r);
        Assert.True(body.Tint.g < 0.3f, "red mid-flash");
        var drawn = new RecordingRenderer();
        body.Draw(drawn);
        var tint = body.Tint;
        // Drawing multiplies the body's own colour by the tint channel by channel, so the expected
        // fill is worked out the same way.
        var redBody = new Color(body.body.r * tint.r, body.body.g * tint.g, body.body.b * tint.b);
        Assert.Contains(drawn.OfKind(DrawKind.FillRoundedRect), c => c.Color == redBody);

        RoomRig.Shoot(monster);
        Assert.True(monster.IsDespawned);
        // Checked before any further step, so the despawn itself must restore white and not a
        // later frame.
        Assert.Equal(Color.White, body.Tint);

        var again = rig.Spawner.Spawn(rig.Melee)!;
        Assert.Same(monster, again);
        // A flash still running from before the despawn would tint the body again during these
        // frames.
        rig.Sim.Step(10);
        Assert.Equal(Color.White, body.Tint);
    }
}
