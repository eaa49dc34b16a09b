using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>The data of every upgrade type.</summary>
public sealed class PlayerUpgradeDataCollection : ContentAsset
{
    public List<PlayerUpgradeData> playerUpgradeDatas = new();

    /// <summary>The first data of that type, or none.</summary>
    public PlayerUpgradeData? Get(PlayerUpgradeType type) => playerUpgradeDatas.Find(d => ReferenceEquals(d.PlayerUpgradeType, type));

    public int GetCount() => playerUpgradeDatas.Count;

    public PlayerUpgradeData GetAtIndex(int index) => playerUpgradeDatas[index];
}
