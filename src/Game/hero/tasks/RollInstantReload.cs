/*
 * Passes or fails on the controller's instant-reload roll, made anew at each check.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class RollInstantReload : PlayerViewCondition
{

    protected override bool OnCheck() => Agent.Controller.RollForInstantReload();
}
