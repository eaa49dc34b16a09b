/*
 * Enables the aiming limbs and disables the resting ones, leaving any earlier target in place.
 */
using _Wickerby.Scripts.Core.Character;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.Character;

/// <summary>Switches the arms to aiming.</summary>
public sealed class EnableIkAim : CharacterAction
{
    protected override void Act(LegacyCharacterView view)
    {
        view.SetIkAimEnabled(true);
        EndAction(true);
    }
}
