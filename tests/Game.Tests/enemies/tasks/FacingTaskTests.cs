/*
 * Checks monster facing tasks by running a single task as the root of a one-shot behaviour tree
 * and ticking that tree by hand. Monster supplies a flying monster from the rig, Task turns a type
 * name from the test data into a configured node, and Run returns the tick's status with the
 * blackboard it used. Hero, monster and blackboard must be arranged before the tick, because it is
 * the only one and the simulation is not stepped here.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;
using Engine.Behaviour;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.enemies.tasks;

/// <summary>The tasks through which a monster's graph turns it and reads its facing, each run once on a live monster.</summary>
public class FacingTaskTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a hero moved or a monster
    /// spawned in one case is not seen by the next.
    /// </summary>
    private readonly RoomRig rig = new();

    private MonsterActorFacade Monster(float x = 0f)
    {
        var monster = rig.Spawner.Spawn(rig.Flying)!;
        monster.Transform.Position = new Vector3(x, 3f, 0f);
        return monster;
    }

    /// <summary>Runs <paramref name="task"/> once as the whole graph of a tree on <paramref name="owner"/>.</summary>
    private static (Status Status, Blackboard Blackboard) Run(BehaviourNode task, SceneObject owner, Action<Blackboard>? arrange = null)
    {
        // The variables go in before the tree is built and started, so a bound parameter finds
        // them on its first read. With repeat off, the returned status belongs to a single pass.
        var blackboard = new Blackboard();
        arrange?.Invoke(blackboard);
        var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = false }, owner, blackboard: blackboard);
        tree.Start();
        return (tree.Tick(1f / 60f), blackboard);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theories pass type names and the node is built
    /// here. A name without an arm throws instead of letting a case pass untested.
    /// </summary>
    private static BehaviourNode Task(string name) => name switch
    {
        nameof(MonsterFaceMovementDirection) => new MonsterFaceMovementDirection(),
        nameof(MonsterFacePlayer) => new MonsterFacePlayer(),
        nameof(MonsterFacePosition) => new MonsterFacePosition { position = new Vector3(5f, 0f, 0f) },
        nameof(MonsterRefreshMovementSpeed) => new MonsterRefreshMovementSpeed(),
        nameof(SetMovementDirectionToFacingDirection) => new SetMovementDirectionToFacingDirection { targetOutput = BlackboardParameter<float>.Bound("dir") },
        nameof(CheckMonsterIsFacingPlayer) => new CheckMonsterIsFacingPlayer(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    [Theory]
    [InlineData(nameof(MonsterFaceMovementDirection))]
    [InlineData(nameof(MonsterFacePlayer))]
    [InlineData(nameof(MonsterFacePosition))]
    [InlineData(nameof(MonsterRefreshMovementSpeed))]
    [InlineData(nameof(SetMovementDirectionToFacingDirection))]
    [InlineData(nameof(CheckMonsterIsFacingPlayer))]
    public void Each_task_fails_without_an_animation_manager_and_changes_nothing(string task)
    {
        // The owner carries no monster. The value 7 is neither facing (1 or -1), so a write by the
        // task bound to "dir" would show.
        var (status, bb) = Run(Task(task), rig.Runtime.CreateObject("nobody"), b => b.Add("dir", 7f));
        Assert.Equal(Status.Failure, status);
        Assert.Equal(7f, bb.Get<float>("dir"));
    }

    [Theory]
    [InlineData(nameof(MonsterFaceMovementDirection), 1f)]
    [InlineData(nameof(MonsterFacePlayer), -1f)]
    [InlineData(nameof(MonsterFacePosition), 1f)]
    [InlineData(nameof(MonsterRefreshMovementSpeed), -1f)]
    public void Each_action_succeeds_at_once_on_a_monster(string task, float facing)
    {
        // The hero stands left of the monster at x 0, so facing it gives -1, while
        // MonsterFacePosition looks at x 5 and gives 1.
        rig.Combat.Hero.Transform.Position = new Vector3(-20f, 3f, 0f);
        var monster = Monster();
        var (status, _) = Run(Task(task), monster.SceneObject);
        Assert.Equal(Status.Success, status);
        Assert.Equal(facing, monster.GetFacingModifier());
    }

    [Theory]
    [InlineData(-20f, true)]
    [InlineData(0f, false)]
    [InlineData(20f, false)]
    public void CheckMonsterIsFacingPlayer_answers_whether_the_hero_is_on_the_side_the_monster_faces(float heroX, bool expected)
    {
        // The hero is at height 9 and the monster at 3, so only x decides. At x 0 they are level
        // and the answer is no.
        rig.Combat.Hero.Transform.Position = new Vector3(heroX, 9f, 0f);
        Assert.Equal(expected ? Status.Success : Status.Failure, Run(new CheckMonsterIsFacingPlayer(), Monster().SceneObject).Status);
    }

    [Theory]
    [InlineData(true, 5f, Status.Success, 1f)]
    [InlineData(true, -5f, Status.Success, -1f)]
    [InlineData(false, 5f, Status.Failure, 0f)]
    public void SetMovementDirectionToFacingDirection_writes_the_facing_and_fails_when_its_output_names_no_variable(bool bound, float pointX, Status expected, float written)
    {
        var monster = Monster();
        monster.MonsterView!.animationManager!.FacePosition(new Vector3(pointX, 0f, 0f));
        // The plain 0 converts to a parameter holding a value, which leaves no variable to write
        // to; the blackboard then keeps its starting 0, which is not a facing.
        var task = new SetMovementDirectionToFacingDirection { targetOutput = bound ? BlackboardParameter<float>.Bound("movementDirection") : 0f };
        var (status, bb) = Run(task, monster.SceneObject, b => b.Add("movementDirection", 0f));
        Assert.Equal(expected, status);
        Assert.Equal(written, bb.Get<float>("movementDirection"));
    }

    [Fact]
    public void MonsterRefreshMovementSpeed_writes_the_speed_between_physics_steps()
    {
        var monster = Monster();
        // The speed is the length of the whole velocity, sqrt(36 + 64) = 10, so the leftward sign
        // is lost. No physics step runs before the read, so the task itself must write the
        // animator parameter.
        monster.body2D!.Velocity = new Vector2(-6f, 8f);
        Assert.Equal(Status.Success, Run(new MonsterRefreshMovementSpeed(), monster.SceneObject).Status);
        Assert.Equal(10f, monster.MonsterView!.characterAnimator!.parameters.GetFloat("movementSpeed"), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CacheTargetPosition_writes_the_targets_target_point_and_fails_without_a_target(bool withTarget)
    {
        var monster = Monster(4f);
        var task = new CacheTargetPosition { target = BlackboardParameter<GameActor>.Bound("target"), cachedPosition = BlackboardParameter<Vector3>.Bound("at") };
        // The owner is a bare object because the point comes from the actor in "target". With null
        // there, "at" must keep Vector3.One.
        var (status, bb) = Run(task, rig.Runtime.CreateObject("no agent needed"), b =>
        {
            b.Add<GameActor?>("target", withTarget ? monster : null);
            b.Add("at", Vector3.One);
        });
        Assert.Equal(withTarget ? Status.Success : Status.Failure, status);
        Assert.Equal(withTarget ? monster.targetPosition : Vector3.One, bb.Get<Vector3>("at"));
    }
}
