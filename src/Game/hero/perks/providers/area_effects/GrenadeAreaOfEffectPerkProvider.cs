/*
 * Supplies one perk that carries an area-of-effect type and exposes it through
 * IGrenadeAreaOfEffectTypeProvider.
 */
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed class GrenadeAreaOfEffectPerkProvider : AbstractPerkProvider
{
    public GrenadeAreaOfEffectPerk perk = new();

    public override Perk? GetPerk() => perk;

    public sealed class GrenadeAreaOfEffectPerk : Perk, IGrenadeAreaOfEffectTypeProvider
    {
        /// <summary>
        /// Shares the DeathAreaOfEffectType enum; Default until it is set.
        /// </summary>
        public DeathAreaOfEffectType type = DeathAreaOfEffectType.Default;

        public DeathAreaOfEffectType Get() => type;
    }
}
