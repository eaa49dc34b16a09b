/*
 * Presents one purchased upgrade entry as icon, title, description and level. The power page calls
 * Prepare with the newest entry and then makes this page active, so the texts are in place when it
 * opens. Construct must have supplied the manager by then.
 */
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Names the upgrade just bought: upgraded with its value, or unlocked with its help text, and its new level.</summary>
public sealed class UIPagePlayerUpgradeResult : UIMetaPage
{
    public const string TitleTemplateUpgrade = "[SKILL_NAME] UPGRADED!";
    public const string TitleTemplateUnlocked = "[SKILL_NAME] UNLOCKED!";
    public const string StatDescriptionTemplate = "[DESCRIPTION] <color=#68E6FF>[NUMBER]</color>";

    public ShapeIconGraphic? icon;
    public Text? upgradeName;
    public Text? upgradeDescription;
    public Text? level;

    private PlayerUpgradeManager? _playerUpgradeManager;

    public void Construct(PlayerUpgradeManager playerUpgradeManager) => _playerUpgradeManager = playerUpgradeManager;

    public void Prepare(PlayerUpgradeOrder.PlayerUpgradeEntry entry)
    {
        // Without a manager or display data for the type, the page keeps whatever it showed
        // before.
        if (_playerUpgradeManager?.PlayerUpgradeDataCollection.Get(entry.upgradeType)?.UIData is not { } u)
            return;
        icon?.Show(u.Icon);
        if (upgradeName is not null)
            upgradeName.text = (u.IsUpgrade ? TitleTemplateUpgrade : TitleTemplateUnlocked).Replace("[SKILL_NAME]", u.Title, StringComparison.Ordinal);
        if (upgradeDescription is not null)
        {
            // Help text "Max health" with value "+10" reads "Max health +10", the number coloured
            // by the template. An unlock has no number to show.
            upgradeDescription.text = u.IsUpgrade
                ? StatDescriptionTemplate.Replace("[DESCRIPTION]", u.HelpText, StringComparison.Ordinal).Replace("[NUMBER]", u.UpgradeValue, StringComparison.Ordinal)
                : u.HelpText;
        }

        // Counted after the purchase, so the new level is already included.
        if (level is not null)
            level.text = UIPlayerUpgradeElement.LevelCaption + _playerUpgradeManager.CountUpgradeLevelsForUpgradeType(entry.upgradeType).ToString(Engine.Runtime.DisplayCulture.Culture);
    }
}
