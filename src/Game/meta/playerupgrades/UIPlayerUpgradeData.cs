using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>
/// How an upgrade type shows on the power page: its icon, title and help text; an upgrade names the value it
/// adds, an unlock (<see cref="isUpgrade"/> off) only its help text.
/// </summary>
public sealed class UIPlayerUpgradeData
{
    public ShapeIcon? icon;
    public string title = "";
    public string helpText = "";
    public bool isUpgrade = true;
    public string upgradeValue = "5";

    public ShapeIcon? Icon => icon;

    public string Title => title;

    public string HelpText => helpText;

    public bool IsUpgrade => isUpgrade;

    public string UpgradeValue => upgradeValue;
}
