using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>Entry i is how many purchases level index i unlocks, on top of those of the levels below.</summary>
public sealed class PlayerUpgradesAvailableAtLevel : ContentAsset, IContentValidator
{
    public CurrencyId currencyId = null!;
    [NonNegative]
    public int[] playerUpgradeCountAvailableDeltas = [];

    /// <summary>
    /// The sum of the first <paramref name="level"/> deltas. Levels past the table unlock nothing further: the
    /// sum stops at the table's end (the content check keeps the table as long as the levels a player can reach).
    /// </summary>
    public int GetMaxUpgradesAvailableAtLevel(int level)
    {
        var sum = 0;
        var count = Math.Min(level, playerUpgradeCountAvailableDeltas.Length);
        for (var i = 0; i < count; i++)
            sum += playerUpgradeCountAvailableDeltas[i];
        return sum;
    }

    public void Validate(ContentValidation validation)
    {
        if (currencyId is null)
            validation.Error(nameof(currencyId), "the allowance must name the level currency it reads");
    }
}
