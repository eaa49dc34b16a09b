using System.Numerics;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Content;

namespace _Wickerby.Scripts.Core.BehaviourTree.Tasks.Flying;

/// <summary>Writes a random unit direction, every angle equally likely (a point inside the unit circle, normalised).</summary>
public sealed class PickRandomMovementDirection : GameActorAction
{
    [Required]
    public BlackboardParameter<Vector2> direction = new();

    protected override void OnExecute()
    {
        var random = (gameActor ?? Agent).Runtime.Random;
        var point = random.InsideUnitCircle;
        // The centre itself has no direction: draw again.
        while (point == Vector2.Zero)
            point = random.InsideUnitCircle;
        direction.Value = Vector2.Normalize(point);
        EndAction(true);
    }
}
