using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerLevel;

/// <summary>
/// Cumulative experience totals: entry i is the total needed to pass level index i. The highest level index
/// is the number of entries.
/// </summary>
public sealed class PlayerLevelTable : ContentAsset, IContentValidator
{
    [Positive]
    public int[] totalXpRequired = [];

    public int GetLevelCount() => totalXpRequired.Length;

    public bool HasEnoughXpToLevelUp(int index, int xp) => index < totalXpRequired.Length && xp >= totalXpRequired[index];

    public int GetXpRequiredForNextLevel(int levelIndex) => totalXpRequired[levelIndex];

    /// <summary>The first index whose total is above the experience; the entry count once every total is reached.</summary>
    public int GetLevelIndexFromXp(int xp)
    {
        for (var i = 0; i < totalXpRequired.Length; i++)
        {
            if (totalXpRequired[i] > xp)
                return i;
        }

        return totalXpRequired.Length;
    }

    public void Validate(ContentValidation validation)
    {
        if (totalXpRequired.Length == 0)
            validation.Error(nameof(totalXpRequired), "the level table needs at least one entry");
        for (var i = 1; i < totalXpRequired.Length; i++)
        {
            if (totalXpRequired[i] <= totalXpRequired[i - 1])
                validation.Error($"{nameof(totalXpRequired)}[{i}]", "totals are cumulative: each must be above the one before");
        }
    }
}
