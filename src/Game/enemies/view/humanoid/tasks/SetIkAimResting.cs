using _Wickerby.Scripts.Core.Character;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.Character;

/// <summary>Puts the arms at rest and drops their target.</summary>
public sealed class SetIkAimResting : CharacterAction
{
    protected override void Act(LegacyCharacterView view)
    {
        view.SetIkAimEnabled(false);
        view.SetTarget(null);
        EndAction(true);
    }
}
