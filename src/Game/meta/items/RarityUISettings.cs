/*
 * Holds one rarity's display name and its colours as plain text. The read-only properties return
 * the field values unchanged, with no parsing on the way, so whatever text a field holds reaches
 * the caller. A colour left unset is opaque white, and an unset name is the empty string.
 */
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>A rarity's name and colours ("#rrggbb" or "#rrggbbaa").</summary>
public sealed class RarityUISettings
{
    public string rarityName = "";
    [ColorText]
    public string frameColor = "#ffffff";
    [ColorText]
    public string nameBoxGlowColor = "#ffffff";
    [ColorText]
    public string nameBoxTextColor = "#ffffff";
    [ColorText]
    public string rarityNameCaptionColor = "#ffffff";
    [ColorText]
    public string portalGroundColor = "#ffffff";
    [ColorText]
    public string portalSoftGlowColor = "#ffffff";
    [ColorText]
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
