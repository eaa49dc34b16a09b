using Engine.Rendering;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>How a campaign shows on screen: its name and its colour ("#rrggbb" or "#rrggbbaa").</summary>
public sealed class UICampaignSettings
{
    public string campaignName = "";
    public string color = "#34405a";

    public string CampaignName => campaignName;

    public Color Color => Color.FromHex(color);
}
