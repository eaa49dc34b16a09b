/*
 * Binds the bool-bonus provider base, not the float one, to PiercingShotPerk.
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class PiercingShotProvider : AbstractBonusBoolPerkProvider<PiercingShotPerk>
{
}
