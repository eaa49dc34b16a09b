/*
 * Copies the registry's live monster list into the blackboard's "activeMonsters", so later tasks
 * work on a snapshot.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class SaveActiveMonsters : PlayerViewAction
{
    public BlackboardParameter<List<FightingGameActor>> activeMonsters = BlackboardParameter<List<FightingGameActor>>.Bound("activeMonsters");

    protected override void OnExecute()
    {
        var list = activeMonsters.Value;
        // Cleared before the TargetManager check, so without one the list ends empty instead of
        // keeping old monsters.
        list.Clear();
        if (Agent.TargetManager is { } targets)
        {
            // By index: the registry's list is an interface, whose enumerator would be allocated.
            var monsters = targets.GetTargetableMonsters();
            for (int i = 0; i < monsters.Count; i++)
                list.Add(monsters[i]);
        }

        EndAction(true);
    }
}
