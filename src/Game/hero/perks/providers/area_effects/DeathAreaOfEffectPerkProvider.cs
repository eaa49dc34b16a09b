/*
 * Supplies one perk that carries a DeathAreaOfEffectType and exposes it through
 * IDeathAreaOfEffectTypeProvider.
 */
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed class DeathAreaOfEffectPerkProvider : AbstractPerkProvider
{
    public DeathAreaOfEffectPerk perk = new();

    public override Perk? GetPerk() => perk;

    public sealed class DeathAreaOfEffectPerk : Perk, IDeathAreaOfEffectTypeProvider
    {
        /// <summary>
        /// Get returns this field as it stands, Default until it is set.
        /// </summary>
        public DeathAreaOfEffectType type = DeathAreaOfEffectType.Default;

        public DeathAreaOfEffectType Get() => type;
    }
}
