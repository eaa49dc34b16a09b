using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The provider classes perk files may name in "$type".</summary>
public static class PerkProviderTypes
{
    public static void Register(ContentTypeKeys keys)
    {
        keys.Register<AbstractPerkProvider, MaxHpBasePerkProvider>();
        keys.Register<AbstractPerkProvider, MaxHpModifierPerkProvider>();
        keys.Register<AbstractPerkProvider, DamageBasePerkProvider>();
        keys.Register<AbstractPerkProvider, DamageModifierPerkProvider>();
        keys.Register<AbstractPerkProvider, DefenseBasePerkProvider>();
        keys.Register<AbstractPerkProvider, CriticalHitChanceBasePerkProvider>();
        keys.Register<AbstractPerkProvider, CoinBonusBasePerkProvider>();
        keys.Register<AbstractPerkProvider, RoomXpRewardBasePerkProvider>();
    }
}
