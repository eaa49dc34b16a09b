using _Wickerby.Scripts.UI.Core;
using Game.Tests.Support;

namespace Game.Tests.run.hud;

/// <summary>The health bar's two fills: the one that moves at once, and the one that follows 0.25 s later over 0.2 s.</summary>
public class HealthbarTests
{
    // 1/32 s frames: the delay ends after 8 frames, the follow takes 6.4 more.
    private const int FollowFrames = 16;

    private static (TestWorld World, UIHealthbar Bar) NewBar(float hp, float max)
    {
        var world = new TestWorld();
        var bar = world.Runtime.CreateObject("Bar").AddComponent<UIHealthbar>();
        bar.SetHpInstantly(hp, max);
        return (world, bar);
    }

    [Theory]
    //          start  old    new   max    front now  trailing now  front later  trailing later
    [InlineData(100f, 100f, 60f, 100f, 0.6f, 1f, 0.6f, 0.6f)] // a loss: the front jumps, the trailing follows
    [InlineData(40f, 40f, 80f, 100f, 0.4f, 0.8f, 0.8f, 0.8f)] // a gain: the trailing jumps, the front follows
    [InlineData(50f, 50f, 50f, 100f, 0.5f, 0.5f, 0.5f, 0.5f)] // no change acts as a loss
    [InlineData(10f, 10f, 5f, 0f, 0f, 0f, 0f, 0f)] // no maximum: empty, not NaN
    public void A_change_moves_one_fill_at_once_and_the_other_after_the_delay(
        float start, float oldHp, float newHp, float max, float frontNow, float trailingNow, float frontLater, float trailingLater)
    {
        var (world, bar) = NewBar(start, max);
        bar.OnHpChanged(oldHp, newHp, max);
        Assert.Equal(frontNow, bar.InstantFill, 4);
        Assert.Equal(trailingNow, bar.AnimatedFill, 4);

        world.Sim.Step(4);
        Assert.Equal(frontNow, bar.InstantFill, 4);
        Assert.Equal(trailingNow, bar.AnimatedFill, 4);

        world.Sim.Step(FollowFrames);
        Assert.Equal(frontLater, bar.InstantFill, 4);
        Assert.Equal(trailingLater, bar.AnimatedFill, 4);
        Assert.Equal(bar.healthbarGradient.Evaluate(frontLater), bar.BarColor);
    }

    [Fact]
    public void A_second_hit_within_the_follow_first_completes_the_trailing_bar_of_the_first()
    {
        var (world, bar) = NewBar(100f, 100f);
        bar.OnHpChanged(100f, 60f, 100f);
        world.Sim.Step(10); // 0.31 s: the trailing bar is on its way
        Assert.InRange(bar.AnimatedFill, 0.6f, 0.99f);

        bar.OnHpChanged(60f, 30f, 100f);
        Assert.Equal(0.6f, bar.AnimatedFill, 4);
        Assert.Equal(0.3f, bar.InstantFill, 4);
        world.Sim.Step(FollowFrames);
        Assert.Equal(0.3f, bar.AnimatedFill, 4);
    }

    [Fact]
    public void A_heal_right_after_damage_lifts_the_trailing_bar_at_once_and_the_front_follows()
    {
        var (world, bar) = NewBar(100f, 100f);
        bar.OnHpChanged(100f, 50f, 100f);
        bar.OnHpChanged(50f, 80f, 100f);
        Assert.Equal(0.8f, bar.AnimatedFill, 4);
        Assert.Equal(0.5f, bar.InstantFill, 4);
        Assert.Equal(bar.healthbarGradient.Evaluate(0.5f), bar.BarColor);

        world.Sim.Step(FollowFrames);
        Assert.Equal(0.8f, bar.InstantFill, 4);
        Assert.Equal(bar.healthbarGradient.Evaluate(0.8f), bar.BarColor);
    }

    [Theory]
    [InlineData(0.2f, "1")]
    [InlineData(0f, "0")]
    [InlineData(99.01f, "100")]
    [InlineData(1234.5f, "1235")]
    public void The_text_is_the_hit_points_rounded_up_in_plain_digits(float hp, string text)
    {
        var (_, bar) = NewBar(hp, 2000f);
        Assert.Equal(text, bar.HpText);
        bar.OnHpChanged(2000f, hp, 2000f);
        Assert.Equal(text, bar.HpText);
    }

    [Fact]
    public void Every_bar_of_the_run_the_heros_and_each_pooled_monsters_takes_the_authored_colours()
    {
        using var room = new HeroRoom(beforeTheRun: game =>
            game.Content.Set.Single<Game.UI.Run.RunHudSettings>().healthGradient = [new() { color = "#123456", time = 0f }]);
        var bars = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!.FindAll<UIHealthbar>(includeInactive: true);

        Assert.True(bars.Count > 1, "the hero's bar and the monsters' pooled bars");
        var authored = Engine.Rendering.Color.FromHex("#123456");
        Assert.All(bars, bar => Assert.Equal(authored, bar.healthbarGradient.Evaluate(0.5f)));
    }
}
