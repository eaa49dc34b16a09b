using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class SaveActiveMonsters : PlayerViewAction
{
    public BlackboardParameter<List<FightingGameActor>> activeMonsters = BlackboardParameter<List<FightingGameActor>>.Bound("activeMonsters");

    protected override void OnExecute()
    {
        var list = activeMonsters.Value;
        list.Clear();
        if (Agent.TargetManager is { } targets)
        {
            foreach (var monster in targets.GetTargetableMonsters())
                list.Add(monster);
        }

        EndAction(true);
    }
}
