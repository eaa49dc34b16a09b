/*
 * Plain fields whose names are the stored JSON keys; the game state's equipped slots point at
 * these records by list index.
 */
namespace _Wickerby.Scripts.Meta.Data;

/// <summary>Stored record of one owned item.</summary>
public sealed class RawItem
{
    public string itemId = "";
    public int rarityLevel;
    public int upgradeLevel;

    public RawItem()
    {
    }

    public RawItem(string itemId, int rarityLevel, int upgradeLevel)
    {
        this.itemId = itemId;
        this.rarityLevel = rarityLevel;
        this.upgradeLevel = upgradeLevel;
    }
}
