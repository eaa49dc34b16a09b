/*
 * Supplies one perk that carries an area-of-effect type and exposes it through
 * IGroundJumpAreaOfEffectTypeProvider.
 */
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

public sealed class GroundJumpAreaOfEffectPerkProvider : AbstractPerkProvider
{
    public GroundJumpAreaOfEffectPerk perk = new();

    public override Perk? GetPerk() => perk;

    public sealed class GroundJumpAreaOfEffectPerk : Perk, IGroundJumpAreaOfEffectTypeProvider
    {
        /// <summary>
        /// Shares the enum used for death effects; Default until it is set.
        /// </summary>
        public DeathAreaOfEffectType type = DeathAreaOfEffectType.Default;

        public DeathAreaOfEffectType Get() => type;
    }
}
