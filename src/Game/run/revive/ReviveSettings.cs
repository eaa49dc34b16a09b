using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Content;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// A world's revive rules (content/revive): revives are offered from the <see cref="globalRunsRequired"/>th
/// run on, at most <see cref="maxReviveCountPerRun"/> a run, at the price of the revives used so far (the
/// last price for every later one); the free revive for an advertisement shows with a chance, at most once
/// per cool-down (seconds).
/// </summary>
public sealed class ReviveSettings : ContentAsset, IContentValidator
{
    public const string NoPriceMessage = "a world's revive rules need at least one revive price";

    public int globalRunsRequired = 3;
    [NonNegative]
    public int maxReviveCountPerRun = 2;
    public CurrencyValue[] revivePrices = [];
    public float adReviveChance = 0.1f;
    [NonNegative]
    [Finite]
    public float adReviveCooldownSeconds = 43200f;

    /// <summary>Null for an empty price list: then no paid revive is offered (the content check reports such a world).</summary>
    public CurrencyValue? GetRevivePrice(int reviveCount) =>
        revivePrices.Length == 0 ? null : revivePrices[Math.Min(revivePrices.Length - 1, reviveCount)];

    public void Validate(ContentValidation validation)
    {
        if (revivePrices.Length == 0)
            validation.Error(nameof(revivePrices), NoPriceMessage);
    }
}
