/*
 * Supplies one perk that carries an area-of-effect type and exposes it through
 * ILandAreaOfEffectTypeProvider.
 */
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed class LandAreaOfEffectPerkProvider : AbstractPerkProvider
{
    public LandAreaOfEffectPerk perk = new();

    public override Perk? GetPerk() => perk;

    public sealed class LandAreaOfEffectPerk : Perk, ILandAreaOfEffectTypeProvider
    {
        /// <summary>
        /// Shares the DeathAreaOfEffectType enum; Default until set.
        /// </summary>
        public DeathAreaOfEffectType type = DeathAreaOfEffectType.Default;

        public DeathAreaOfEffectType Get() => type;
    }
}
