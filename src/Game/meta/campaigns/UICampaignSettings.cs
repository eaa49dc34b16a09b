using Engine.Content;
using Engine.Rendering;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>
/// How a campaign shows on screen: its name and its colour ("#rrggbb" or "#rrggbbaa"), and how achievement
/// texts name its world (<see cref="worldName"/> in <see cref="descriptionTextColor"/>).
/// </summary>
public sealed class UICampaignSettings
{
    public string campaignName = "";
    [ColorText]
    public string color = "#34405a";
    public string worldName = "";

    [ColorText]
    public string descriptionTextColor = "#ffffff";

    public string CampaignName => campaignName;

    public Color Color => Color.FromHex(color);

    /// <summary>The description colour as six upper-case hex digits RRGGBB, the form colour markup takes.</summary>
    public string DescriptionTextColorHex
    {
        get
        {
            var c = Color.FromHex(descriptionTextColor);
            return $"{Channel(c.r):X2}{Channel(c.g):X2}{Channel(c.b):X2}";
        }
    }

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
