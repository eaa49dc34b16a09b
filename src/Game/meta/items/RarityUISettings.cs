namespace _Wickerby.Scripts.Meta.Items;

/// <summary>A rarity's name and colours ("#rrggbb" or "#rrggbbaa").</summary>
public sealed class RarityUISettings
{
    public string rarityName = "";
    public string frameColor = "#ffffff";
    public string nameBoxGlowColor = "#ffffff";
    public string nameBoxTextColor = "#ffffff";
    public string rarityNameCaptionColor = "#ffffff";
    public string portalGroundColor = "#ffffff";
    public string portalSoftGlowColor = "#ffffff";
    public string portalGlowColor = "#ffffff";

    public string RarityName => rarityName;

    public string FrameColor => frameColor;

    public string NameBoxGlowColor => nameBoxGlowColor;

    public string NameBoxTextColor => nameBoxTextColor;

    public string RarityNameCaptionColor => rarityNameCaptionColor;

    public string PortalGroundColor => portalGroundColor;

    public string PortalSoftGlowColor => portalSoftGlowColor;

    public string PortalGlowColor => portalGlowColor;
}
