using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;

namespace Game.Tests.meta;

/// <summary>
/// The services a meta scene creates at its start (campaigns, the hand-back, the level, the loadout unlock), and
/// the game's post-run claim sequence over them: each level page's reward, then the bundle.
/// </summary>
internal sealed class MetaSceneServices
{
    public MetaSceneServices(MetaFixture f)
    {
        F = f;
        Campaigns = f.Campaigns();
        ClaimCoreRewards = f.ClaimCoreRewards(Campaigns);
        Level = f.PlayerLevel();
        UnlockLoadout = f.Make<UnlockLoadOutManager>(MetaFixture.Content.MetaEconomy.UnlockLoadout, ClaimCoreRewards);
    }

    public MetaFixture F { get; }

    public CampaignManager Campaigns { get; }

    public ClaimCoreRewardsManager ClaimCoreRewards { get; }

    public PlayerLevelManager Level { get; }

    public UnlockLoadOutManager UnlockLoadout { get; }

    /// <summary>The game's claim sequence; a level reward is claimed only when it has not been claimed before.</summary>
    public void RunClaimChain() => new ClaimCoreRewardsSequence(ClaimCoreRewards, Level, F.Rewards).Run();

    public void End()
    {
        Level.Dispose();
        UnlockLoadout.Dispose();
    }
}
