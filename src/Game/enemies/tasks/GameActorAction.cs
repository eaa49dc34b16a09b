using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>
/// An action on a fighting actor: the agent is the owner's <see cref="FightingGameActor"/>, and
/// <see cref="self"/> names the actor it looks at (the owner's own when the graph leaves it unbound).
/// Each task says which values it reads from the agent and which from <see cref="gameActor"/>.
/// </summary>
public abstract class GameActorAction : ActionTask<FightingGameActor>
{
    [OwnerWhenUnbound]
    public BlackboardParameter<FightingGameActor> self = new();

    /// <summary>The value of <see cref="self"/>; null when it is bound to an empty variable.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "IDE1006", Justification = "the game's own name")]
    public FightingGameActor? gameActor => self.Value;
}
