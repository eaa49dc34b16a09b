/*
 * Pairs a hero's id with its upgrade level; the field names are the stored JSON keys, so renaming
 * one loses saved values.
 */
namespace _Wickerby.Scripts.Meta.Data;

/// <summary>Stored record of one owned hero.</summary>
public sealed class RawCharacter
{
    public string characterId = "";
    public int upgradeLevel;

    public RawCharacter()
    {
    }

    public RawCharacter(string characterId, int upgradeLevel)
    {
        this.characterId = characterId;
        this.upgradeLevel = upgradeLevel;
    }
}
