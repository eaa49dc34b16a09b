/*
 * Tests the axe's live target queue, which chasing drains and touching the level clears at once.
 */
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Axe;

/// <summary>The axe's queue is empty.</summary>
public sealed class HasNoMoreEnemies : ConditionTask<ThrownAxe>
{
    protected override bool OnCheck() => Agent.HasNoEnemiesLeft();
}
