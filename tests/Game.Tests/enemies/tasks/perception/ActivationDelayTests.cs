/*
 * Checks HasAmountOfTimePassedAfterPlayerActivation by running it as the root of a one-node
 * behaviour tree on a monster. Passed builds a fresh blackboard and tree for each question, so no
 * answer depends on an earlier one. One test moves a running room's clock past the delay, and the
 * other uses a PerceptionRoom, whose view must fail even with a delay of zero.
 */
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Game.Tests.Support;

namespace Game.Tests.enemies.tasks.perception;

/// <summary>Monsters hold back until the hero has been allowed to fire for longer than their delay.</summary>
public class ActivationDelayTests
{
    private static bool Passed(MonsterActorFacade monster, IPlayerView? hero, float delay)
    {
        var blackboard = new Blackboard();
        blackboard.Add("playerView", hero);
        // The task finds the hero through the blackboard key, so this name must match the key
        // added above; a null hero is stored under it too.
        var task = new HasAmountOfTimePassedAfterPlayerActivation { playerView = BlackboardParameter<IPlayerView>.Bound("playerView"), delayTime = delay };
        var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = false }, monster.SceneObject, blackboard: blackboard);
        tree.Start();
        return tree.Tick(1f / 60f) == Status.Success;
    }

    [Fact]
    public void The_delay_counts_strictly_from_the_heros_activation_in_the_room_test()
    {
        using var room = new HeroRoom();
        var monster = room.Container.Resolve<MonsterRegistry>().Items.OfType<MonsterActorFacade>().First();
        room.Until("the room allows firing", () => room.View.BehaviourTreeBlackboard.Get<bool>("allowedToFire"));
        room.Pmc.SetAllowedToFire(true);
        var allowedAt = room.H.Runtime.Time.Time;
        // The room has not stepped since firing was allowed, so the elapsed time is 0, and 0 > 0
        // fails even without a delay.
        Assert.False(Passed(monster, room.View, 0f));
        room.Until("a second has passed", () =>
        {
            var over = room.H.Runtime.Time.Time - allowedAt > 1f;
            // Compared on each poll, so the task must stay false up to one second and turn true on
            // the same poll as the clock.
            Assert.Equal(over, Passed(monster, room.View, 1f));
            return over;
        }, 90);
        Assert.False(Passed(monster, null, 0f));
    }

    [Fact]
    public void A_hero_that_is_not_the_heros_movement_controller_never_counts_as_activated()
    {
        var room = new PerceptionRoom("...", "###");
        Assert.False(Passed(room.Monster, room.View, 0f));
        Assert.False(Passed(room.Monster, null, 0f));
    }
}
