using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>A hero's name, picture and colours ("#rrggbb").</summary>
public sealed class MetaPlayerCharacterUISettings
{
    public ShapeIcon icon = new();
    public string characterName = "";
    public string characterDescription = "";
    public string frameColor = "#ffffff";
    public string nameBoxGlowColor = "#ffffff";
    public string nameBoxTextColor = "#ffffff";
    public string infoBoxNameColor = "#ffffff";

    public ShapeIcon Icon => icon;

    public string CharacterName => characterName;

    public string CharacterDescription => characterDescription;

    public string FrameColor => frameColor;

    public string NameBoxGlowColor => nameBoxGlowColor;

    public string NameBoxTextColor => nameBoxTextColor;

    public string InfoBoxNameColor => infoBoxNameColor;
}
