/*
 * Binds the float-bonus provider base to FireDamageBasePerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class FireDamageBasePerkProvider : AbstractBonusFloatPerkProvider<FireDamageBasePerk>
{
}
