/*
 * Checks how the goal managers are wired into the launched meta scene: that daily quests listen
 * from the start, and that settings stay out of general reach.
 */
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.Rewards;
using Signal;

namespace Game.Tests.meta;

public sealed class MetaGoalsCompositionTests : IDisposable
{
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    [Fact]
    public void The_daily_quests_count_from_the_scene_start_before_anything_asks_for_them()
    {
        // No test code has resolved the quest manager yet, so a count of 1 shows it was already
        // subscribed.
        meta.Bus.Fire(new ItemUpgraded(meta.Inventory.GetEquipableInventoryItems()[0]));

        Assert.Equal(1, meta.Balance("dq-upgrade-item-count"));
        Assert.Contains("CurrencyChanged dq_upgrade_item_count 1", meta.TakeSignals());
    }

    [Fact]
    public void The_goals_settings_reach_only_their_own_managers()
    {
        var c = meta.Container;
        Assert.Null(c.TryResolve<DailyQuestManager.Settings>());
        Assert.Null(c.TryResolve<AchievementManager.Settings>());
        Assert.Null(c.TryResolve<Day2GiftSettings>());
        Assert.Null(c.TryResolve<RewardCollection>());
        // The same object is expected, not an equal copy.
        Assert.Same(c.Resolve<DailyLoginGiftManager.Settings>().rewardCollection, meta.Gifts().GetDailyLoginRewards());
        // Single fails if the manager is missing from the tickables or listed twice.
        Assert.Same(meta.DailyQuests(), c.ResolveAll<Engine.Injection.ITickable>().OfType<DailyQuestManager>().Single());
    }
}
