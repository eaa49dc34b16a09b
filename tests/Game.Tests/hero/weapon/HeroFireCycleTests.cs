using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.hero.weapon;

/// <summary>
/// The room test played headless by a player who only runs and jumps: the hero's own tree keeps quiet until
/// the room allows firing, then aims at a monster in its line of sight, charges, fires bullets that hit it,
/// counts the shots off the clip, and reloads an empty clip for 1 / "reloadSpeed" seconds.
/// </summary>
public class HeroFireCycleTests
{
    [Fact]
    public void The_hero_aims_fires_hits_counts_its_shots_and_reloads_by_itself()
    {
        using var room = new HeroRoom();
        var registry = room.Container.Resolve<MonsterRegistry>();
        var gun = room.View.WeaponProp!;
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        Assert.Equal(0, gun.ShotCount);
        Assert.Equal(6, board.Get<int>("currentShotsInClip"));
        Assert.Equal(1.5f, board.Get<float>("reloadSpeed"));

        // From the start both monsters are behind level geometry: no target, no shot.
        for (int i = 0; i < 60; i++)
            room.H.Sim.Step();
        Assert.Null(room.View.AimTarget!.Target);
        Assert.Equal(0, gun.ShotCount);

        // One shot left, so the first shot empties the clip.
        board.Set("currentShotsInClip", 1);
        var spitter = registry.Items.Single(m => m.SceneObject.Name.StartsWith("spitter", StringComparison.Ordinal));
        float hp = spitter.hp;

        // Over the first pit onto the middle block: in the air the spitter on its branch comes into sight.
        float? firstShotAt = null, refilledAt = null;
        room.Pmc.onWeaponFired += () => firstShotAt ??= room.H.Runtime.Time.Time;
        var start = room.X;
        room.Hold(Key.Right);
        room.Until("the hero runs to the take-off point", () => room.X > start + 18.5f);
        room.Hold(Key.Space);
        room.Until("the ground jump nears its top", () => room.Pmc.activeJumpVelocity.Y < 4f && !room.Pmc.IsGrounded);
        room.Hold(Key.Space, false);
        room.H.Sim.Step();
        room.Hold(Key.Space);
        room.Until("the hero lands on the block", () =>
        {
            if (firstShotAt is not null && refilledAt is null && board.Get<int>("currentShotsInClip") == 6)
                refilledAt = room.H.Runtime.Time.Time;
            return room.Pmc.IsGrounded && room.Y > 14f && room.X > 40f;
        });
        room.Hold(Key.Space, false);
        room.Until("the clip is refilled", () =>
        {
            if (refilledAt is null && board.Get<int>("currentShotsInClip") == 6)
                refilledAt = room.H.Runtime.Time.Time;
            return refilledAt is not null;
        }, 120);

        Assert.NotNull(firstShotAt);
        Assert.Same(spitter, room.View.AimTarget!.Target);
        Assert.Equal(hp - 12f, spitter.hp, 3);

        // The empty clip reloads in 1 / 1.5 s (whole frames), then holds the clip's six shots again.
        Assert.InRange(refilledAt!.Value - firstShotAt!.Value, 0.65f, 0.72f);
        Assert.Equal(1f / 1.5f, room.View.uiRadialProgress!.LastReloadTime, 3);
    }
}
