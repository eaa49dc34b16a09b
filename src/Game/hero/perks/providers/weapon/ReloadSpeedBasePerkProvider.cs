/*
 * Binds the float-bonus provider base to ReloadBasePerk, whose name lacks the provider's "Speed".
 */
namespace _Wickerby.Scripts.Core.Perks;

public sealed class ReloadSpeedBasePerkProvider : AbstractBonusFloatPerkProvider<ReloadBasePerk>
{
}
