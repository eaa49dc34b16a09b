using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using Engine.Storage;

namespace Game.Harness;

/// <summary>
/// The stored states whole runs start from: a player past the terms and the tutorial, owning and having
/// selected one hero, with the campaigns before the chosen one complete (and the tutorials leading into them
/// done) and energy for a play. This is the one
/// seam for them: point <see cref="Write"/> at the developer presets when they exist.
/// </summary>
public static class RunPresets
{
    /// <summary>Writes the preset for (campaign index, hero short id) into the store.</summary>
    public static Action<IPreferenceStore, GameContent, int, string> Write { get; set; } = WriteOwn;

    /// <summary>The campaigns' short ids, in the meta game's order.</summary>
    public static IReadOnlyList<string> Campaigns(GameContent content) =>
        content.Set.Single<CampaignCollection>().Campaigns.Select(c => c.CampaignId.ShortId).ToList();

    /// <summary>The heroes' short ids, as the stored state names them.</summary>
    public static IReadOnlyList<string> Heroes(GameContent content) =>
        content.Set.All<_Wickerby.Data.Id.PlayerCharacterId>().Select(c => c.ShortId).Order(StringComparer.Ordinal).ToList();

    private static void WriteOwn(IPreferenceStore store, GameContent content, int campaign, string hero)
    {
        var campaigns = Campaigns(content);
        var state = new RawGameState { hasAcceptedTermsOfUse = true, selectedCharacterId = hero, selectedCamapaignId = campaigns[campaign] };
        state.claimedMilestoneIds.Add("milestone_tutorial_complete");
        state.characters.Add(new RawCharacter(hero, 0));
        state.items.Add(new RawItem("w2", 1, 0));
        state.equippedWeaponIndex = 0;
        for (var i = 0; i < campaign; i++)
            state.campaignStats.Add(new RawCampaignStat { campaignId = campaigns[i], roomsCountCompleted = 30 });

        // A player who has played a campaign has been through the tutorial that leads into it.
        var played = campaigns.Take(campaign).ToHashSet();
        foreach (var tutorial in content.Set.All<_Wickerby.Scripts.Meta.Tutorials.MetaTutorialConfiguration>())
        {
            var r = tutorial.requirements;
            if (r.requiresUnplayedAvailableCampaign && r.unplayedAvailableCampaign.campaignId is { } into && played.Contains(into.ShortId))
                state.completedMetaTutorials.Add(tutorial.metaTutorialId.ShortId);
        }

        state.walletEntries.Add(new RawWalletEntry("energy", 30, null));
        RawGameState.Save(store, state);
    }
}
