/*
 * Tests how milestones reach the UI of a launched mid-game scene. One test fills a reward list
 * through the inventory helper and reads the created tiles; the other injects unlockable looks and
 * gives a milestone through the manager. Each test launches its own scene into the meta field, and
 * Dispose closes it afterwards.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Milestones;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.UI;
using Engine.Runtime;
using Game.Tests.meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The milestone widgets in the mid-game meta scene (tutorial and loadout milestones held): a reward's list shows
/// each milestone by its title and icon, and a look locked on a milestone opens the moment it is acquired.
/// </summary>
public sealed class MilestoneWidgetTests : IDisposable
{
    private MetaScene meta = null!;

    /// <summary>
    /// The null check matters when a launch throws before the field is set: Dispose still runs and
    /// must not hide the first error.
    /// </summary>
    public void Dispose() => meta?.Dispose();

    [Fact]
    public void A_reward_list_shows_each_milestone_after_the_other_entries_by_its_title_and_icon()
    {
        meta = MidGame.Launch();
        var helper = meta.Container.Resolve<UIInventoryHelper>();
        var reward = new Reward();
        reward.currencyValues.Add(new _Wickerby.Scripts.Meta.Data.Currency.CurrencyValue(5, meta.Currency("gems")));
        reward.milestones.Add(meta.Asset<DungeonMilestoneId>("world1-act1"));
        var holder = meta.Harness.Runtime.CreateObject("Reward List");
        var content = Engine.UI.RectTransform.GetOrAdd(meta.Harness.Runtime.CreateObject("Content", holder.Transform));
        var list = holder.AddComponent(new UIRewardList { content = content });

        list.Refresh(reward, helper);

        // One currency and one milestone make two children. The milestone was added to the reward
        // last, and index 1 confirms it is also listed last.
        Assert.Equal(2, content.Transform.ChildCount);
        var milestone = content.Transform.GetChild(1).SceneObject.GetComponent<UIMilestoneItem>()!;
        Assert.Equal("Sunken Gate: act 1", milestone.nameText!.text);
        // The same asset name is read once as an id and once as the widget config, which holds the
        // expected icon.
        Assert.Equal(meta.Asset<UIMetaMilestoneConfig>("world1-act1").Icon, milestone.image!.icon);
    }

    [Fact]
    public void A_look_locked_on_a_milestone_opens_the_moment_it_is_acquired()
    {
        meta = MidGame.Launch();
        var runtime = meta.Harness.Runtime;
        var root = runtime.CreateObject("Unlockable");
        var locked = runtime.CreateObject("Locked", root.Transform);
        var unlocked = runtime.CreateObject("Unlocked", root.Transform);
        var act1 = meta.Asset<DungeonMilestoneId>("world1-act1");
        var unlockable = root.AddComponent(new UIUnlockable { requiredMilestone = act1, locked = locked, unlocked = unlocked });
        // Injection comes after the fields are set, because it already puts the look into its
        // first state: the next line checks it without a step.
        meta.Container.Inject(unlockable);
        Assert.Equal((true, false), (locked.ActiveSelf, unlocked.ActiveSelf));

        // No step follows, so the look has to switch inside this call and not on a later frame.
        meta.Container.Resolve<MetaMilestoneManager>().GiveMilestone(act1);
        Assert.Equal((false, true), (locked.ActiveSelf, unlocked.ActiveSelf));

        var held = runtime.CreateObject("Held");
        // This milestone is already held in the mid-game state, so no acquisition will be
        // announced for it; the look must open from the injection alone.
        var already = held.AddComponent(new UIUnlockable { requiredMilestone = meta.Asset<DungeonMilestoneId>("tutorial-complete"), locked = runtime.CreateObject("L", held.Transform), unlocked = runtime.CreateObject("U", held.Transform) });
        meta.Container.Inject(already);
        Assert.True(already.unlocked!.ActiveSelf);
    }
}
