/*
 * Checks which actor a monster's task works on when its self parameter is unbound, bound to an
 * actor variable, or bound to the player's view. SeesSelf is a probe condition: it records the
 * actor it resolved during a tick, and the tests read that record from the tree's node afterwards.
 * Trees are either built by hand with their own blackboard or created by giving the monster's tree
 * owner a graph.
 */
using _Wickerby.Scripts.Core;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Game.Tests.Support;

namespace Game.Tests.enemies.tasks;

/// <summary>The bases of the monsters' tasks: the agent is the owner's actor, <c>self</c> the one they look at.</summary>
public class GameActorTaskTests
{
    /// <summary>
    /// Succeeds only with an agent, so a Success also proves that the owner's actor was found,
    /// whatever self resolved to.
    /// </summary>
    private sealed class SeesSelf : GameActorCondition
    {
        public FightingGameActor? seen;

        protected override bool OnCheck()
        {
            seen = gameActor;
            return Agent is not null;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unbound_self_is_the_owners_actor_and_a_bound_one_reads_its_variable(bool bound)
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        var task = new SeesSelf();
        if (bound)
            task.self = BlackboardParameter<FightingGameActor>.Bound("other");
        var blackboard = new Blackboard();
        // "other" is present in both cases, so the unbound one shows that a matching variable is
        // not picked up without a binding.
        blackboard.Add<FightingGameActor>("other", rig.Combat.Hero);
        var tree = new BehaviourTree(new BehaviourGraph { root = task }, monster.SceneObject, blackboard: blackboard);
        tree.Start();
        Assert.Equal(Status.Success, tree.Tick(0.1f));
        // The record is read from the node the tree ran, not from the task handed to the graph.
        var seen = ((SeesSelf)tree.Root).seen;
        Assert.Same(bound ? rig.Combat.Hero : monster, seen);
    }

    [Fact]
    public void The_monster_fills_the_actors_blackboard_and_tree_owner()
    {
        var rig = new RoomRig();
        FightingGameActor monster = rig.Spawner.Spawn(rig.Melee)!;
        Assert.NotNull(monster.behaviourTreeOwner);
        Assert.Same(monster.behaviourTreeOwner!.Blackboard, monster.blackboard);
    }

    [Fact]
    public void Actor_parameters_bound_to_the_players_view_read_the_hero_on_its_object()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        rig.Combat.Hero.hp = 50f;
        rig.Combat.Hero.maxHp = 100f;
        var sees = new SeesSelf { self = BlackboardParameter<FightingGameActor>.Bound("playerView") };
        // 50 of 100 is exactly 0.5, so a zero threshold still matches; it passes only if the
        // hero's hit points are read through the view.
        var half = new CompareNormalizedHp { fightingGameActor = BlackboardParameter<FightingGameActor>.Bound("playerView"), valueB = 0.5f, differenceThreshold = 0f };
        monster.behaviourTreeOwner!.Graph = new BehaviourGraph { root = new Sequence { children = { sees, half } } };
        Assert.Same(rig.Combat.View, monster.Blackboard!.Get<_Wickerby.Scripts.Core.IPlayerView>("playerView"));
        var tree = monster.behaviourTreeOwner.Tree!;
        Assert.Equal(Status.Success, tree.Tick(0.1f));
        Assert.Same(rig.Combat.Hero, tree.Nodes.OfType<SeesSelf>().Single().seen);
    }
}
