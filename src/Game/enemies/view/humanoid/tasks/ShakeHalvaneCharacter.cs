/*
 * Starts a body shake through the rig's controller and stays active while it plays.
 */
using _Wickerby.Scripts.Core.Character;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.Character;

/// <summary>Shakes the owner's rig and succeeds when the shake completes.</summary>
public sealed class ShakeHalvaneCharacter : CharacterAction
{
    public Player.AnimationController.ShakeSettings shakeSettings = new();

    protected override void Act(LegacyCharacterView view)
    {
        if (view.AnimationController is not { } controller)
        {
            EndAction(false);
            return;
        }

        // Success comes only from this completion callback, so the task lasts
        // shakeSettings.duration, 1 s by default.
        controller.PlayShake(shakeSettings, () => EndAction(true));
    }
}
