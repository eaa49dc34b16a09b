namespace _Wickerby.Scripts.Core.Perks;

/// <summary>Where a perk gained in a run came from; stored as its number.</summary>
public enum PerkRewardLocation
{
    PerkLevelUp = 0,
    VozeAd = 1,
    VozeHealth = 2,
}
