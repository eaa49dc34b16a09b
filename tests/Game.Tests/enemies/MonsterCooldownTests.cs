using Engine.Behaviour;
using Game.Tests.Support;

namespace Game.Tests.enemies;

/// <summary>A monster's cooldown across its pool: a stop leaves it as it is, so a respawned monster cools on from where it was.</summary>
public class MonsterCooldownTests
{
    [Fact]
    public void A_monster_despawned_mid_cooldown_cools_on_from_where_it_was_when_spawned_again()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        monster.Blackboard!.Set("shots", 0);
        monster.behaviourTreeOwner!.Graph = new BehaviourGraph
        {
            root = new Cooldown
            {
                coolDownTime = 1f,
                currentTime = BlackboardParameter<float>.Bound("left"),
                child = new DecrementInt { variable = BlackboardParameter<int>.Bound("shots") },
            },
        };

        // Frames of 1/32 s: the shot in the first frame, then 16 frames of cooling.
        rig.Sim.Step(17);
        Assert.Equal(-1, monster.Blackboard.Get<int>("shots"));
        Assert.Equal(0.5f, monster.Blackboard.Get<float>("left"), 4);
        monster.Dispose();
        rig.Sim.Step(64);
        Assert.Equal(0.5f, monster.Blackboard.Get<float>("left"), 4);

        Assert.Same(monster, rig.Spawner.Spawn(rig.Melee));
        rig.Sim.Step(15);
        Assert.Equal(-1, monster.Blackboard.Get<int>("shots"));
        rig.Sim.Step(1);
        Assert.Equal(-2, monster.Blackboard.Get<int>("shots"));
    }
}
