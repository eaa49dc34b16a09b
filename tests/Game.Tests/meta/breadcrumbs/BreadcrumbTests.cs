/*
 * Checks the breadcrumb counts of a launched MetaScene: which signals refresh them, in what order
 * widgets hear of it and where counts are capped. The manager keeps stored counts from its last
 * refresh, and the tests compare these with FreshCounts, which reflects the present state. Wallet
 * changes made directly do not refresh anything, so a test can make the stored counts stale, fire
 * one signal and see whether they catch up. Two tests also require that a level raised by an
 * experience change is already visible when the dots are counted.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.PlayerLevel;
using Signal;

namespace Game.Tests.meta.breadcrumbs;

/// <summary>The dots' counts in a launched meta scene: when they are recounted and who is told.</summary>
public sealed class BreadcrumbTests : IDisposable
{
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    /// <summary>
    /// Asked of the scene at each use instead of being kept, since some tests launch the scene
    /// again with StartWith.
    /// </summary>
    private BreadcrumbManager Dots => meta.Dots();

    [Fact]
    public void The_scene_start_counts_everything()
    {
        Assert.Equal(Dots.FreshCounts(), Dots.StoredCounts());
        Assert.Equal(1, Dots.NumberOfDailyLoginGiftsAvailable);
    }

    [Theory]
    [InlineData("CampaignChanged")]
    [InlineData("CampaignProgress")]
    [InlineData("CurrencyChanged")]
    [InlineData("ItemEquipped")]
    [InlineData("ItemRarityUpgraded")]
    [InlineData("ItemUpgraded")]
    [InlineData("RewardClaimed")]
    [InlineData("CharacterUpgraded")]
    [InlineData("PlayerUpgraded")]
    [InlineData("DailyLoginGiftClaimed")]
    [InlineData("CurrencyRecharge")]
    public void Each_listed_signal_recounts_all_eleven_inside_the_firing_call(string signal)
    {
        // Riches and a day-two unit arrive unannounced: the stored counts are stale.
        var before = Dots.StoredCounts();
        MakeRich();
        // Guards the test itself: if the riches changed no count, the stored values would match at
        // the end even without a recount.
        Assert.NotEqual(Dots.FreshCounts(), before);
        Assert.Equal(before, Dots.StoredCounts());

        var told = 0;
        var widget = new Widget(() => told++);
        Dots.Subscribe(widget);
        // The checks follow directly with no wait or tick between, so the recount and the calls to
        // widgets have to finish inside Fire.
        Fire(signal);

        // The four actions the daily quests count refresh twice: their counter's CurrencyChanged comes first.
        var counted = signal is "ItemRarityUpgraded" or "ItemUpgraded" or "CharacterUpgraded" or "PlayerUpgraded";
        Assert.Equal(counted ? 2 : 1, told);
        Assert.Equal(Dots.FreshCounts(), Dots.StoredCounts());
    }

    [Fact]
    public void Signals_not_listed_leave_the_counts_as_they_were()
    {
        var before = Dots.StoredCounts();
        MakeRich();
        // Neither of these two is among the signals that recount, so the counts must stay stale
        // even though the state has changed.
        meta.Bus.Fire(new NewItemAddedToInventory(meta.Inventory.GetEquipableInventoryItems()[0]));
        meta.Bus.Fire(new DailyQuestDeadlineReached(DateTime.MinValue, DateTime.MinValue));

        Assert.Equal(before, Dots.StoredCounts());
    }

    [Fact]
    public void A_widget_is_registered_once_and_widgets_are_told_in_registration_order()
    {
        var told = new List<string>();
        var a = new Widget(() => told.Add("a"));
        var b = new Widget(() => told.Add("b"));
        Dots.Subscribe(a);
        Dots.Subscribe(b);
        // The second subscription of a adds nothing and leaves its place unchanged. The first
        // refresh tells a then b, the second only a, which gives a, b, a.
        Dots.Subscribe(a);
        Dots.Refresh();
        Dots.Unsubscribe(b);
        Dots.Refresh();

        Assert.Equal(["a", "b", "a"], told);
    }

    [Fact]
    public void The_gift_and_player_upgrade_dots_never_exceed_one()
    {
        MakeRich();
        // Three tokens and a million of each currency would allow more than one, so the 1s below
        // show a cap. The day-two count is 1 because MakeRich adds a single unit.
        meta.Wallet.SetCurrencyValue(meta.Currency("daily-login-gift-token"), 3);
        Dots.Refresh();

        Assert.Equal((1, 1), (Dots.NumberOfDailyLoginGiftsAvailable, Dots.NumberOfPlayerUpgradesAvailable));
        Assert.Equal(1, Dots.NumberOfDay2GiftsAvailable);
    }

    [Fact]
    public void On_an_experience_change_the_dots_see_the_level_already_raised()
    {
        // Two upgrades bought: the level-0 allowance is used up; the next level allows one more.
        meta.StartWith(s => s.playerUpgradeLevel = 2);
        MakeRich();
        Dots.Refresh();
        // Zero in spite of the riches: the level is what holds the upgrade back, so the 1 at the
        // end can only come from the raised level.
        Assert.Equal(0, Dots.NumberOfPlayerUpgradesAvailable);

        var xp = meta.Currency("player-xp");
        meta.Wallet.Add(new CurrencyValue(100, xp));
        // The level manager and the dots both react to this one signal. If the dots counted before
        // the level rose, the count would stay at 0 until some later refresh.
        meta.Bus.Fire(new CurrencyChanged(meta.Wallet.GetCurrencyValue(xp)));

        Assert.Equal(1, meta.Balance("player-level"));
        Assert.Equal(1, Dots.NumberOfPlayerUpgradesAvailable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dots_see_the_raised_level_whichever_of_them_and_the_level_manager_was_made_first(bool dotsFirst)
    {
        // A bus of its own, so only these two hear it; the rest of the scene's services are shared.
        meta.StartWith(s => s.playerUpgradeLevel = 2);
        MakeRich();
        var bus = new Engine.Injection.SignalBus();
        // The eleven signals that recount the dots, plus PlayerLevelUp, are declared before either
        // manager is made on this bus.
        bus.DeclareSignal<CampaignChanged>();
        bus.DeclareSignal<CampaignProgress>();
        bus.DeclareSignal<CurrencyChanged>();
        bus.DeclareSignal<ItemEquipped>();
        bus.DeclareSignal<ItemRarityUpgraded>();
        bus.DeclareSignal<ItemUpgraded>();
        bus.DeclareSignal<RewardClaimed>();
        bus.DeclareSignal<CharacterUpgraded>();
        bus.DeclareSignal<PlayerUpgraded>();
        bus.DeclareSignal<DailyLoginGiftClaimed>();
        bus.DeclareSignal<CurrencyRecharge>();
        bus.DeclareSignal<PlayerLevelUp>();
        BreadcrumbManager? dots = null;
        // Creation order is what the theory varies. When dotsFirst is false this is skipped and
        // the assignment after the level manager creates the dots second.
        if (dotsFirst)
            dots = meta.Container.Instantiate<BreadcrumbManager>(bus);
        using var level = meta.Container.Instantiate<PlayerLevelManager>(bus);
        dots ??= meta.Container.Instantiate<BreadcrumbManager>(bus);
        // Refreshed by hand, so the starting zero does not depend on what creating the manager
        // does.
        dots.Refresh();
        Assert.Equal(0, dots.NumberOfPlayerUpgradesAvailable);

        var xp = meta.Currency("player-xp");
        meta.Wallet.Add(new CurrencyValue(100, xp));
        bus.Fire(new CurrencyChanged(meta.Wallet.GetCurrencyValue(xp)));

        Assert.Equal(1, level.GetCurrentLevelIndex());
        Assert.Equal(1, dots.NumberOfPlayerUpgradesAvailable);
    }

    [Fact]
    public void Claiming_a_room_reward_lowers_its_count_through_the_claim()
    {
        meta.StartWith(s => s.campaignStats.Add(new _Wickerby.Scripts.Meta.Data.RawCampaignStat("campaign_world_1", 20)));
        // Twenty cleared rooms make two rewards claimable. No test code calls Refresh after the
        // claim, so the drop to 1 has to come from the claim itself.
        Assert.Equal(2, Dots.ClaimableRewardCount);

        meta.Campaigns().ClaimReward(meta.Asset<RewardId>("world1-room-10"));

        Assert.Equal(1, Dots.ClaimableRewardCount);
    }

    /// <summary>
    /// Adds to the wallet without firing a signal, which leaves stored counts stale on purpose. The
    /// day-two currency gets one unit because its dot shows the number of units held.
    /// </summary>
    private void MakeRich()
    {
        foreach (var currency in new[] { "coins", "gems", "upgrade-materials", "day2-gift" })
            meta.Wallet.Add(new CurrencyValue(currency == "day2-gift" ? 1 : 1_000_000, meta.Currency(currency)));
    }

    /// <summary>
    /// Builds the named signal from the scene's own items and assets and fires it. A new signal
    /// needs an arm in both switches; a name unknown to the first throws.
    /// </summary>
    private void Fire(string signal)
    {
        var item = meta.Inventory.GetEquipableInventoryItems()[0];
        var coins = meta.Wallet.GetCurrencyValue(meta.Currency("coins"));
        object fired = signal switch
        {
            "CampaignChanged" => new CampaignChanged(meta.Asset<CampaignId>("world1")),
            "CampaignProgress" => new CampaignProgress(new CampaignManager.CampaignStats(meta.Asset<CampaignId>("world1"), 0)),
            "CurrencyChanged" => new CurrencyChanged(coins),
            "ItemEquipped" => new ItemEquipped(InventorySlot.Weapon, item),
            "ItemRarityUpgraded" => new ItemRarityUpgraded(item),
            "ItemUpgraded" => new ItemUpgraded(item),
            "RewardClaimed" => new RewardClaimed(meta.Asset<RewardId>("level-02")),
            "CharacterUpgraded" => new CharacterUpgraded(meta.Hero("gus"), 0),
            "PlayerUpgraded" => new PlayerUpgraded(1),
            "DailyLoginGiftClaimed" => new DailyLoginGiftClaimed(),
            "CurrencyRecharge" => new CurrencyRecharge(coins),
            _ => throw new ArgumentException(signal),
        };
        // The value is held as object, so each case narrows it first and Fire is called with the
        // signal's own type, the one its subscribers registered for.
        switch (fired)
        {
            case CampaignChanged s: meta.Bus.Fire(s); break;
            case CampaignProgress s: meta.Bus.Fire(s); break;
            case CurrencyChanged s: meta.Bus.Fire(s); break;
            case ItemEquipped s: meta.Bus.Fire(s); break;
            case ItemRarityUpgraded s: meta.Bus.Fire(s); break;
            case ItemUpgraded s: meta.Bus.Fire(s); break;
            case RewardClaimed s: meta.Bus.Fire(s); break;
            case CharacterUpgraded s: meta.Bus.Fire(s); break;
            case PlayerUpgraded s: meta.Bus.Fire(s); break;
            case DailyLoginGiftClaimed s: meta.Bus.Fire(s); break;
            case CurrencyRecharge s: meta.Bus.Fire(s); break;
        }
    }

    /// <summary>
    /// Passes each notification on to a callback, so a test can count the calls or record their
    /// order.
    /// </summary>
    private sealed class Widget(Action onChanged) : IBreadcrumbRefreshable
    {
        public void OnBreadcrumbValuesChanged() => onChanged();
    }
}
