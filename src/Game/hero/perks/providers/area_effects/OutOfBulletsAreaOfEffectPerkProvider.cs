/*
 * Supplies one perk that carries an area-of-effect type and exposes it through
 * IOutOfBulletsAreaOfEffectTypeProvider.
 */
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed class OutOfBulletsAreaOfEffectPerkProvider : AbstractPerkProvider
{
    public OutOfBulletsAreaOfEffectPerk perk = new();

    public override Perk? GetPerk() => perk;

    public sealed class OutOfBulletsAreaOfEffectPerk : Perk, IOutOfBulletsAreaOfEffectTypeProvider
    {
        /// <summary>
        /// Shares the enum used for death effects; Default until it is set.
        /// </summary>
        public DeathAreaOfEffectType type = DeathAreaOfEffectType.Default;

        public DeathAreaOfEffectType Get() => type;
    }
}
