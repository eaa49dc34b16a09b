using _Wickerby.Scripts.Core;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Does nothing of its own: once started it runs until the graph interrupts it.</summary>
public sealed class PouncePlayerPosition : GameActorAction
{
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();
}
