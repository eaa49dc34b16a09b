using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A second heal-power base perk class; its name is historical.</summary>
public sealed class IHealPowerBasePerk : AbstractBonusFloatPerk, IHealPowerBase
{
}
