using Engine.Content;
using _Wickerby.Scripts.Meta.Items;
using Engine.Rendering;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>
/// How a campaign shows on screen: its name and its colour ("#rrggbb" or "#rrggbbaa"), and how achievement
/// texts name its world (<see cref="worldName"/> in <see cref="descriptionTextColor"/>). Its card on the
/// world strip shows the description, the world's icon drawn as a shape, and the name box's and glows' colours.
/// </summary>
public sealed class UICampaignSettings
{
    public string campaignName = "";
    [ColorText]
    public string color = "#34405a";
    public string worldName = "";

    [ColorText]
    public string descriptionTextColor = "#ffffff";

    public string worldDescription = "";
    public ShapeIcon? worldSpaceIconTemplate;

    [ColorText]
    public string nameBoxColor = "#34405a";

    [ColorText]
    public string nameBoxGlowColor = "#ffffff40";

    [ColorText]
    public string iconGlowColor = "#ffffff40";

    public string CampaignName => campaignName;

    public string WorldName => worldName;

    public string WorldDescription => worldDescription;

    public ShapeIcon? WorldSpaceIconTemplate => worldSpaceIconTemplate;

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
