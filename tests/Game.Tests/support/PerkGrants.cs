using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;

namespace Game.Tests.Support;

/// <summary>
/// Gives the run's hero perks the content has no file for: each provider joins this launch's perk table (its
/// own copy of the content) and is then collected as a perk-up would be, so every listener hears of it.
/// </summary>
internal static class PerkGrants
{
    public static void Grant(HeroRoom room, params AbstractPerkProvider[] providers)
    {
        var table = room.Container.Resolve<PerkProviderTable>();
        var perks = room.Container.Resolve<PerkManager>();
        foreach (var provider in providers)
        {
            var perk = provider.GetPerk()!;
            if (perk.PerkId is null)
                perk.SetPerkIdFromEditor(new PerkId { name = provider.name });
            table.perkProviders = [.. table.perkProviders, provider];
            perks.AddPerkAndNotify(perk.PerkId, PerkRewardLocation.PerkLevelUp);
        }
    }
}
