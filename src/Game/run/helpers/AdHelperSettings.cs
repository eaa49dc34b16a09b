using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The perks the advertisement helper offers, one drawn per visit.</summary>
public sealed class AdHelperSettings
{
    public PerkDropTableSettings dropTableSettings = null!;
}
