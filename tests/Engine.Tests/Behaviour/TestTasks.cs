/*
 * Supplies the nodes and the tree builder that behaviour tests share. Tree wraps a root node in a
 * graph; Fixed answers at once with a set status, while Recorder keeps running and logs each
 * callback. Giving several nodes the same log list puts their entries in one sequence, so a test
 * can assert the order between nodes.
 */
using Engine.Behaviour;
using Engine.Physics;

namespace Engine.Tests.Behaviour;

/// <summary>Nodes that write what happens to them into a shared log.</summary>
public static class TestTasks
{
    public static BehaviourTree Tree(BehaviourNode root, bool repeat = true) => new(new BehaviourGraph { root = root, repeat = repeat });

    public sealed class Fixed : BehaviourNode
    {
        public Status result = Status.Success;
        public List<string>? log;
        public string label = "";

        protected override Status Run()
        {
            log?.Add(label);
            return result;
        }
    }

    /// <summary>Runs for <c>frames</c> updates (0 = until ended from outside), counting physics steps.</summary>
    public sealed class Recorder : ActionTask
    {
        public List<string> log = new();
        public string label = "a";
        public int frames;
        public bool endInPhysicsStep;
        public BlackboardParameter<int> steps = new();

        private int updates;

        protected override void OnExecute()
        {
            // A node can be started more than once, so the count restarts with each run.
            updates = 0;
            log.Add($"{label} start");
        }

        protected override void OnUpdate()
        {
            updates++;
            // With frames at 2 the second update ends the run; at 0 this never does.
            if (frames > 0 && updates >= frames)
                EndAction(true);
        }

        protected override void OnStop(bool interrupted) => log.Add($"{label} stop {(interrupted ? "interrupted" : "ended")}");

        protected override void OnPause() => log.Add($"{label} pause");

        protected override void OnPhysicsStep()
        {
            // Counted through a parameter, so a test can bind it to a blackboard variable.
            steps.Value++;
            if (endInPhysicsStep)
                EndAction(false);
        }

        protected override void OnTriggerEnter(Collider other) => log.Add($"{label} trigger");
    }
}
