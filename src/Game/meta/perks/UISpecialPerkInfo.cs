using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>The hero info box's special-perk part: the perk's picture, name, mechanic and a filled-in long text.</summary>
public sealed class UISpecialPerkInfo : Component
{
    public const string HelpTextMark = "[HELP_TEXT]";
    public const string PerkNameMark = "[PERK_NAME]";
    public const string CharacterNameColorMark = "[CHARACTER_NAME_COLOR]";
    public const string CharacterNameMark = "[CHARACTER_NAME]";

    public Image? perkImage;
    public Text? perkNameText;
    public Text? technicalDescriptionText;
    public Text? longDescriptionText;
    public string Template = "";

    private MetaPerkSettingsCollection _metaPerks = null!;
    private MetaPlayerCharacterCollection _characters = null!;

    public void Construct(MetaPerkSettingsCollection metaPerks, MetaPlayerCharacterCollection characters)
    {
        _metaPerks = metaPerks;
        _characters = characters;
    }

    public void Setup(PlayerCharacterId characterId)
    {
        var hero = _characters.Get(characterId);
        var perk = _metaPerks.Get(hero?.specialPerkId);
        if (hero is null || perk is null)
            return;
        if (perkImage is not null)
            perkImage.color = Color.FromHex(perk.perkIcon.color);
        if (perkNameText is not null)
            perkNameText.text = perk.PerkName;
        if (technicalDescriptionText is not null)
            technicalDescriptionText.text = perk.MechanicDescription;
        if (longDescriptionText is not null)
            longDescriptionText.text = FillTemplate(Template, perk, hero.UISettings);
    }

    /// <summary>
    /// Replaces every occurrence of each mark in this order, each on the result of the one before, so a mark
    /// an earlier value brings in is replaced as well. The colour is six upper-case hex digits, no alpha.
    /// </summary>
    public static string FillTemplate(string template, MetaPerkSettings perk, MetaPlayerCharacterUISettings hero) =>
        template
            .Replace(HelpTextMark, perk.HelperText, StringComparison.Ordinal)
            .Replace(PerkNameMark, perk.PerkName, StringComparison.Ordinal)
            .Replace(CharacterNameColorMark, RgbHex(hero.InfoBoxNameColor), StringComparison.Ordinal)
            .Replace(CharacterNameMark, hero.CharacterName, StringComparison.Ordinal);

    private static string RgbHex(string color)
    {
        var c = Color.FromHex(color);
        return $"{Channel(c.r)}{Channel(c.g)}{Channel(c.b)}";
    }

    private static string Channel(float value) => ((int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
