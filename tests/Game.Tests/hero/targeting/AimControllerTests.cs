using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.hero.targeting;

/// <summary>An aiming limb in the room test points its handle at its target after every frame's updates, and holds it without one.</summary>
public class AimControllerTests
{
    [Fact]
    public void The_limb_s_handle_follows_its_target_s_target_point_and_stays_put_without_a_target()
    {
        using var room = new HeroRoom();
        var monster = room.Container.Resolve<MonsterRegistry>().Items[0];
        var limb = room.H.Runtime.CreateObject("Arm").AddComponent<AimController>();
        limb.Construct(room.Container.Resolve<TargetManager>());
        limb.solverTarget = room.H.Runtime.CreateObject("Hand Target").Transform;
        limb.solverTarget.Position = new Vector3(1f, 2f, 0f);
        room.H.Sim.Step();

        // No target: the handle is left alone.
        Assert.Equal(new Vector3(1f, 2f, 0f), limb.solverTarget.Position);

        limb.currentTarget = monster;
        room.H.Sim.Step();
        Assert.Equal(monster.targetPosition, limb.solverTarget.Position);

        monster.Transform.Position += new Vector3(3f, 0f, 0f);
        room.H.Sim.Step();
        Assert.Equal(monster.targetPosition, limb.solverTarget.Position);

        limb.currentTarget = null;
        var held = limb.solverTarget.Position;
        monster.Transform.Position += new Vector3(3f, 0f, 0f);
        room.H.Sim.Step();
        Assert.Equal(held, limb.solverTarget.Position);
    }
}
