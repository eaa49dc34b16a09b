/*
 * Supplies one perk that carries an area-of-effect type and exposes it through
 * IInAirJumpAreaOfEffectTypeProvider.
 */
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed class InAirJumpAreaOfEffectPerkProvider : AbstractPerkProvider
{
    public InAirJumpAreaOfEffectPerk perk = new();

    public override Perk? GetPerk() => perk;

    public sealed class InAirJumpAreaOfEffectPerk : Perk, IInAirJumpAreaOfEffectTypeProvider
    {
        /// <summary>
        /// Shares the DeathAreaOfEffectType enum; Default until it is set.
        /// </summary>
        public DeathAreaOfEffectType type = DeathAreaOfEffectType.Default;

        public DeathAreaOfEffectType Get() => type;
    }
}
