using _Wickerby.Scripts.Core.Character;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.Character;

/// <summary>Plays the quick weapon change and succeeds at once; its end time 0.3 s on is kept, unused.</summary>
public sealed class HalvaneCharacterTrigerChangeWeaponAnimation : CharacterAction
{
    public const float ChangeTime = 0.3f;

    public float _endTime;

    protected override void Act(LegacyCharacterView view)
    {
        view.AnimationController?.PlayFastReloadChangeWeapon();
        _endTime = view.Time.Time + ChangeTime;
        EndAction(true);
    }
}
