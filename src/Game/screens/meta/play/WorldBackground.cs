using _Wickerby.Data.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One campaign's world behind the hero, with the spot where the hero stands in it.</summary>
public sealed class WorldBackground : Component
{
    public CampaignId? campaignId;
    public Transform? characterContainer;

    public CampaignId? CampaignId => campaignId;

    /// <summary>Puts the hero's holder into this world, keeping its local placement.</summary>
    public void SetCharacter(Transform characterHolder) => characterHolder.SetParent(characterContainer, false);
}
