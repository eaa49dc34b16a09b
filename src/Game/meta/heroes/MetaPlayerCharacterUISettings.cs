/*
 * Holds the texts, icon and colours shown for a hero, as authored fields with read-only properties
 * over them. Colours stay text here and are not parsed, and each starts as white.
 */
using _Wickerby.Scripts.Meta.Items;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>A hero's name, picture and colours ("#rrggbb").</summary>
public sealed class MetaPlayerCharacterUISettings
{
    /// <summary>
    /// Starts as an icon object rather than null, as the texts start empty, so a hero with nothing
    /// authored can still be read.
    /// </summary>
    public ShapeIcon icon = new();
    public string characterName = "";
    public string characterDescription = "";
    [ColorText]
    public string frameColor = "#ffffff";
    [ColorText]
    public string nameBoxGlowColor = "#ffffff";
    [ColorText]
    public string nameBoxTextColor = "#ffffff";
    [ColorText]
    public string infoBoxNameColor = "#ffffff";

    public ShapeIcon Icon => icon;

    public string CharacterName => characterName;

    public string CharacterDescription => characterDescription;

    public string FrameColor => frameColor;

    public string NameBoxGlowColor => nameBoxGlowColor;

    public string NameBoxTextColor => nameBoxTextColor;

    public string InfoBoxNameColor => infoBoxNameColor;
}
