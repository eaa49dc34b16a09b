namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>How an upgrade type shows on the power page: its title, help text and the value it adds.</summary>
public sealed class UIPlayerUpgradeData
{
    public string title = "";
    public string helpText = "";
    public bool showUpgradeValue;
    public string upgradeValueText = "";
}
