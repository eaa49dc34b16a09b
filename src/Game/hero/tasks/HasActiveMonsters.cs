/*
 * Passes while the monster registry is non-empty; without a TargetManager it fails.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class HasActiveMonsters : PlayerViewCondition
{

    protected override bool OnCheck() => Agent.TargetManager?.HasActiveMonsters ?? false;
}
