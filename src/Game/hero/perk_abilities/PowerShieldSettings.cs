using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's power shield: the perk that gives it, its up and down times (seconds) and its ring.</summary>
public sealed class PowerShieldSettings
{
    public PerkId powerShieldPerk = null!;
    [NonNegative]
    [Finite]
    public float shieldUpDuration = 2f;
    [NonNegative]
    [Finite]
    public float shieldDownDuration = 10f;
    [Positive]
    public float radius = 1.9f;

    [ColorText]
    public string color = "#8fd3ff";
}
