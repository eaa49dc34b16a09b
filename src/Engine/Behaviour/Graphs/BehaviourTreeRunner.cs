using System.Runtime.CompilerServices;
using Engine.Injection;

namespace Engine.Behaviour;

/// <summary>
/// Ticks the started trees of one runtime once per frame, after the components' updates, in the order they
/// were started or resumed. A tree started during the walk first ticks in the next frame; one stopped
/// during the walk is not ticked again.
/// </summary>
public sealed class BehaviourTreeRunner : ITickable
{
    private static readonly ConditionalWeakTable<Engine.Runtime.Runtime, BehaviourTreeRunner> Runners = new();

    private readonly Engine.Runtime.Runtime runtime;
    private readonly List<BehaviourTree?> trees = new(64);
    private int walkEnd = -1;

    private BehaviourTreeRunner(Engine.Runtime.Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddTickable(this);
    }

    public static BehaviourTreeRunner Of(Engine.Runtime.Runtime runtime) => Runners.GetValue(runtime, r => new BehaviourTreeRunner(r));

    /// <summary>The trees in their tick order.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in trees)
                n += t is null ? 0 : 1;
            return n;
        }
    }

    public int IndexOf(BehaviourTree tree)
    {
        int n = 0;
        foreach (var t in trees)
        {
            if (t == tree)
                return n;
            n += t is null ? 0 : 1;
        }

        return -1;
    }

    public void Tick()
    {
        walkEnd = trees.Count;
        try
        {
            float dt = runtime.Time.DeltaTime;
            for (int i = 0; i < walkEnd; i++)
            {
                var tree = trees[i];
                if (tree is null)
                    continue;
                try
                {
                    tree.Tick(dt);
                }
                catch (Exception e) when (runtime.HandleCallbackException(e, "a behaviour tree's tick", tree.Agent?.Name ?? tree.Graph.name))
                {
                }
            }
        }
        finally
        {
            walkEnd = -1;
            trees.RemoveAll(t => t is null);
        }
    }

    internal void Add(BehaviourTree tree)
    {
        Remove(tree);
        trees.Add(tree);
    }

    internal void Remove(BehaviourTree tree)
    {
        int i = trees.IndexOf(tree);
        if (i < 0)
            return;
        if (walkEnd >= 0)
            trees[i] = null;
        else
            trees.RemoveAt(i);
    }
}
