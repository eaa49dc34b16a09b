using _Wickerby.Scripts.Core.Character;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.Character;

/// <summary>An action on the owner's humanoid view; without one it ends with failure and does nothing.</summary>
public abstract class CharacterAction : ActionTask<LegacyCharacterView>
{
    protected override void OnExecute()
    {
        if (AgentOrNull is not { } view)
        {
            EndAction(false);
            return;
        }

        Act(view);
    }

    /// <summary>The task's step; it ends the action itself.</summary>
    protected abstract void Act(LegacyCharacterView view);
}
