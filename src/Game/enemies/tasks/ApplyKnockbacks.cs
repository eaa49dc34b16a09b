using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Core.BehaviourTree.Knockback;

/// <summary>All queued knockbacks as one velocity on top of the body's; a flight with a hit in it is capped at 50.</summary>
public sealed class ApplyKnockbacks : ActionTask<MonsterActorFacade>
{
    public const float MaxCollidableSpeed = 50f;

    protected override void OnExecute()
    {
        var body = Agent.body2D!;
        var v = body.Velocity;
        bool collidable = false;
        var queue = Agent.MonsterKnockbacks;
        while (queue.Count > 0)
        {
            var k = queue.Dequeue();
            v += k.Power * new Vector2(k.Direction.X, k.Direction.Y);
            collidable |= k.Type == MonsterKnockbackType.MonsterCollidable;
        }

        if (collidable && v.Length() > MaxCollidableSpeed)
            v = Vector2.Normalize(v) * MaxCollidableSpeed;
        body.Velocity = v;
        body.WakeUp();
        Agent.lastKnockbackTime = Agent.Time.Time;
        EndAction(true);
    }
}
