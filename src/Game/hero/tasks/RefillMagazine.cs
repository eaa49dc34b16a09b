/*
 * Writes the controller's reload amount to the blackboard's magazine count and succeeds at once.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class RefillMagazine : PlayerViewAction
{
    public BlackboardParameter<int> currentBulletsInMagazine = new();

    /// <summary>Not read.</summary>
    public BlackboardParameter<int> maxBulletsInMagazine = new();

    protected override void OnExecute()
    {
        // Replaces the count rather than adding to it: bullets left over are not summed here.
        currentBulletsInMagazine.Value = Agent.Controller.GetNumberOfBulletsToPutInMagazineOnReload();
        EndAction(true);
    }
}
