/*
 * Binds the float-bonus provider base to ClipSizeModifierPerk, inheriting its behaviour unchanged.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class ClipSizeModifierPerkProvider : AbstractBonusFloatPerkProvider<ClipSizeModifierPerk>
{
}
