/*
 * Tests how the player level follows from experience, which the wallet holds as a currency. The
 * manager applies the stored balance when it is built and again when a CurrencyChanged signal for
 * experience arrives, so the tests add to the wallet first and then fire the signal themselves.
 * Level indexes start at 0, and the thresholds 100, 250 and 500 are running totals, not amounts
 * per level.
 */
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;
using Signal;

namespace Game.Tests.meta;

public class PlayerLevelTests
{
    [Fact]
    public void Experience_gained_in_one_step_raises_each_level_in_turn_and_the_bar_measures_from_the_last_total()
    {
        var f = new MetaFixture();
        var level = f.PlayerLevel(MetaFixture.XpSettings(100, 250, 500));
        Assert.Equal(0f, level.GetNormalizedProgressToNextLevel());

        f.Wallet.Add(new CurrencyValue(260, f.Xp));
        f.Bus.Fire(new CurrencyChanged(f.Wallet.GetCurrencyValue(f.Xp)));

        Assert.Equal(2, level.GetCurrentLevelIndex());
        // 260 passes both 100 and 250 in one step, yet each level gets its own signal, in rising
        // order.
        Assert.Equal([1, 2], f.FiredOf<PlayerLevelUp>().Select(s => s.newLevelIndex));
        Assert.DoesNotContain(f.FiredOf<CurrencyChanged>(), s => ReferenceEquals(s.CurrencyId, f.Level));
        // The bar runs from 250 to 500, so 260 gives 10 / 250 = 0.04.
        Assert.Equal(0.04f, level.GetNormalizedProgressToNextLevel(), 5);
        // The log counts levels from 1, so index 1 is written as 2.
        Assert.True(f.Log.Contains(PlayerLevelManager.DingLine + "2"));
        Assert.True(f.Log.Contains(PlayerLevelManager.DingLine + "3"));
    }

    /// <summary>
    /// Reaching a threshold exactly is enough: 100 gives index 1 with an empty bar. From 500 on
    /// there is no further level, so the index stays at 3 and the bar stays full.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0.99f)]
    [InlineData(100, 1, 0f)]
    [InlineData(499, 2, 0.996f)]
    [InlineData(500, 3, 1f)]
    [InlineData(9000, 3, 1f)]
    public void Experience_stored_before_the_scene_is_applied_at_construction(int xp, int levelIndex, float progress)
    {
        var f = new MetaFixture();
        f.SetBalance(f.Xp, xp);

        var level = f.PlayerLevel(MetaFixture.XpSettings(100, 250, 500));

        Assert.Equal(levelIndex, level.GetCurrentLevelIndex());
        Assert.Equal(levelIndex, f.Start().Balance(f.Level));
        Assert.Equal(progress, level.GetNormalizedProgressToNextLevel(), 3);
    }

    /// <summary>
    /// Held and bundled experience are added up and measured against the applied level, here 0: 120
    /// held passes one threshold even with nothing in the bundle, and 5000 stops at the three
    /// levels there are.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 2)]
    [InlineData(0, 0, 0)]
    [InlineData(120, 0, 1)]
    [InlineData(0, 5000, 3)]
    public void A_pending_bundle_tells_how_many_levels_it_will_give(int xpHeldBeforeTheScene, int bundleXp, int levels)
    {
        var f = new MetaFixture();
        var level = f.PlayerLevel(MetaFixture.XpSettings(100, 250, 500));
        // Experience already held but not yet applied (the scene built the manager before it was stored).
        f.SetBalance(f.Xp, xpHeldBeforeTheScene);
        // The coins must not count towards the level, and at zero the bundle has no experience
        // entry at all.
        var bundle = new ClaimCoreRewardsManager.RewardBundle { currencies = [new CurrencyValue(7, f.Coins)] };
        if (bundleXp > 0)
            bundle.currencies.Add(new CurrencyValue(bundleXp, f.Xp));

        Assert.Equal(levels, level.CalculateNumberOfLevelsPlayerCanLevelUp(bundle));
    }

    [Fact]
    public void Level_rewards_are_looked_up_by_index_and_none_outside_the_list()
    {
        var f = new MetaFixture();
        var level = f.PlayerLevel();
        var rewards = MetaFixture.Content.MetaEconomy.PlayerXp.playerLevelRewardCollection.rewards;

        Assert.Same(rewards[0], level.GetRewardForLevelIndex(0));
        Assert.Same(rewards[^1], level.GetRewardForLevelIndex(rewards.Count - 1));
        Assert.Null(level.GetRewardForLevelIndex(-1));
        Assert.Null(level.GetRewardForLevelIndex(rewards.Count));
    }

    [Fact]
    public void The_tear_down_stops_listening_for_experience()
    {
        var f = new MetaFixture();
        var level = f.PlayerLevel(MetaFixture.XpSettings(100, 250, 500));
        level.Dispose();

        f.Wallet.Add(new CurrencyValue(300, f.Xp));
        f.Bus.Fire(new CurrencyChanged(f.Wallet.GetCurrencyValue(f.Xp)));

        // 300 would give index 2 if the manager were still listening.
        Assert.Equal(0, level.GetCurrentLevelIndex());
    }
}
