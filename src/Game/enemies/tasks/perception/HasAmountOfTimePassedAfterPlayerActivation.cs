using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>True once the hero has been allowed to fire for more than <c>delayTime</c> seconds; no hero: false.</summary>
public sealed class HasAmountOfTimePassedAfterPlayerActivation : ConditionTask<MonsterActorFacade>
{
    [Required]
    public BlackboardParameter<IPlayerView> playerView = new();
    [Required]
    public BlackboardParameter<float> delayTime = new();

    protected override bool OnCheck() =>
        playerView.Value?.PlayerMovementController is PlayerMovementController hero && hero.HasBeenAllowedToFireForSeconds(delayTime.Value);
}
