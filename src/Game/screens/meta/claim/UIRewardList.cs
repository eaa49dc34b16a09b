using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A reward's tiles added to a container: currencies, items, heroes, then milestones. Earlier tiles are kept.</summary>
public sealed class UIRewardList : Component
{
    public RectTransform? content;

    public void Refresh(Reward reward, UIInventoryHelper lookupService)
    {
        if (content is null)
            return;
        lookupService.PopulateRewardContainer(reward.currencyValues, content.Transform);
        lookupService.PopulateRewardContainer(reward.items, content.Transform);
        lookupService.PopulateRewardContainer(reward.playerCharacters, content.Transform);
        lookupService.PopulateRewardContainer(reward.milestones, content.Transform);
    }
}
