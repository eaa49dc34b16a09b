/*
 * Checks small UI widgets against two kinds of world. Tests that need real game data launch the
 * whole meta scene through MidGame and resolve managers and helpers from its container; tests of
 * plain UI behaviour build a bare UiWorld with just the objects they use. Widgets are then driven
 * by direct calls, signals or clicks, and read back through their public fields. Each test builds
 * its own world, so nothing is shared between them, and launched scenes are disposed by their
 * using declaration.
 */
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Engine.UI;
using Game.EffectSystem;
using Game.Tests.meta;
using Game.Tests.UiFramework;
using Game.UI;

namespace Game.Tests.screens.meta;

/// <summary>The small widgets: the summing dot, the visibility relays and the rising notice.</summary>
public sealed class MetaWidgetTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void A_dot_sums_its_chosen_counts_and_hides_at_zero(bool fusable, bool upgradable, bool expectShown)
    {
        // The edit runs on the state before it is saved and loaded by the boot, so the manager
        // sees the extra gadgets as if the player had owned them all along.
        using var meta = MidGame.Launch(s =>
        {
            // With the bag's own, three equal gadgets: one fuse.
            s.items.Add(new _Wickerby.Scripts.Meta.Data.RawItem("g4", 0, 0));
            s.items.Add(new _Wickerby.Scripts.Meta.Data.RawItem("g4", 0, 0));
        });
        var manager = meta.Container.Resolve<BreadcrumbManager>();
        var host = meta.Harness.Runtime.CreateObject("Dot");
        var text = host.AddComponent(new Text());
        // The dot sits on an object made by hand, so its manager is passed through Construct below
        // instead of by the container.
        var dot = host.AddComponent(new UIBreadcrumb { checkForFusableItems = fusable, checkForUpgradableEquippedItem = upgradable, numberText = text });
        dot.Construct(manager);
        dot.Refresh();
        // The expected number comes from the same manager counts the dot reads, each added when
        // its flag is set. With both flags off the sum is 0 and the dot must hide.
        var sum = (fusable ? manager.AvailableFusesCount : 0) + (upgradable ? manager.EquippedItemsThatCanBeUpgradedCount : 0);
        // Guards the fixture, not the dot: if the state stopped offering a fuse, the shown cases
        // would fail here and not pass on an empty sum.
        Assert.Equal(expectShown, sum >= 1);
        Assert.Equal(expectShown, host.ActiveSelf);
        if (expectShown)
            Assert.Equal(sum.ToString(System.Globalization.CultureInfo.InvariantCulture), text.text);
    }

    [Fact]
    public void The_event_listener_and_the_animation_relay_follow_the_beginning_and_end_of_a_visibility_change()
    {
        var world = new UiWorld();
        var settings = new UITransitionSettings();
        var page = world.Screen<UIPage>("Page", setUp: p => { p.settingsVisible = settings; p.settingsInvisible = settings; });
        var said = new List<string>();
        var listener = page.SceneObject.AddComponent(new UIObjectEventListener());
        listener.onWillBecomeVisible += () => said.Add("will show");
        listener.onBecameVisible += () => said.Add("shown");
        listener.onWillBecomeInvisible += () => said.Add("will hide");
        listener.onBecameInvisible += () => said.Add("hidden");
        var show = new AnimationClip { name = "Show", length = 1f };
        var hide = new AnimationClip { name = "Hide", length = 1f };
        var relay = world.Ui.Group(world.Canvas, "Relay", Placement.Fill()).SceneObject;
        var animation = relay.AddComponent(new LegacyAnimation());
        // The relay lives on a different object from the page and follows it through fromTarget.
        // With OnEnded, the clip is checked after the steps, when the change is over.
        relay.AddComponent(new UIAnimationEventFrom { eventType = UIAnimationEventFrom.EEventType.OnEnded, fromTarget = page, clipActivate = show, clipDeactivate = hide });
        // A second relay with nothing configured shares the object, so the clip checks below also
        // show that it does not disturb the first.
        relay.AddComponent(new UIAnimationEventFrom());
        world.Step(30);
        // Drops whatever the page announced while settling, so each later comparison covers one
        // change.
        said.Clear();

        // A transition without items ends inside the call, so each pair is compared as a set.
        page.SetVisibility(true);
        world.Step(30);
        // Order() sorts the words alphabetically, which hides their sequence but not their number:
        // an event raised twice would still fail.
        Assert.Equal(["shown", "will show"], said.Order());
        Assert.Same(show, animation.Clip);
        said.Clear();
        page.SetVisibility(false);
        world.Step(30);
        Assert.Equal(["hidden", "will hide"], said.Order());
        Assert.Same(hide, animation.Clip);
    }

    [Fact]
    public void The_scene_binds_the_layout_s_notice_buy_more_and_quest_forms_and_the_notice_rises_from_its_target()
    {
        using var meta = MidGame.Launch();
        var scene = meta.Harness.Runtime.Scenes.ActiveScene!;
        // Single demands exactly one such form in the scene, hidden ones included, and Same
        // demands that the container hands out that very instance and not a fresh one.
        Assert.Same(scene.FindAll<UIFormNotEnoughCurrency>(includeInactive: true).Single(), meta.Container.Resolve<UIFormNotEnoughCurrency>());
        Assert.Same(scene.FindAll<GotoUIPage>(includeInactive: true).Single(), meta.Container.Resolve<GotoUIPage>());
        var notify = meta.Container.Resolve<UIFormNotifyText>();
        var target = scene.FindAll<Button>().Single(b => b.Name == Game.UI.Meta.MetaScreens.PlayButtonName).rectTransform;
        notify.NotifyIsOffline(target);
        var element = notify._notifyTextElement!;
        // Compared with no step in between, so the notice is still at its starting point on the
        // button.
        Assert.Equal(target.Transform.Position, element.Transform.Position);
        Assert.True(element._animation!.isPlaying);
        Assert.Equal(NotifyTextElement.NotifyUpClip, element._animation.Clip!.name);
    }

    [Fact]
    public void A_reward_container_gets_one_tile_per_entry_in_order_that_never_follows_the_wallet()
    {
        using var meta = MidGame.Launch();
        var helper = meta.Container.Resolve<UIInventoryHelper>();
        var parent = meta.Harness.Runtime.CreateObject("Rewards").AddComponent(new RectTransform());
        var coins = meta.Currency("coins");
        helper.PopulateRewardContainer([new _Wickerby.Scripts.Meta.Data.Currency.CurrencyValue(40, coins), new _Wickerby.Scripts.Meta.Data.Currency.CurrencyValue(3, meta.Currency("gems"))], parent.Transform);
        // Filled into the same parent as the currencies; the checks below find both kinds of tile,
        // so a second call adds to the container and does not clear it.
        helper.PopulateRewardContainer([meta.NewItem("g2", "rare", 2)], parent.Transform);
        // Announces a wallet of 999 coins. The reward tile must keep reading x40, since it shows
        // an amount granted and not a balance.
        meta.Bus.Fire(new Signal.CurrencyChanged(new _Wickerby.Scripts.Meta.Data.Currency.CurrencyValue(999, coins)));
        var tiles = parent.SceneObject.GetComponentsInChildren<UIUpgradeMaterialItem>();
        Assert.Equal(["x40", "x3"], tiles.Select(t => t.quantity!.text));
        // The item was made with level value 2 and reads "Lvl 3": the stored value counts from
        // zero, the label from one.
        Assert.Equal("Lvl 3", parent.SceneObject.GetComponentsInChildren<UIInventoryItem>().Single().nameText!.text);
    }

    [Fact]
    public void An_audio_button_posts_its_event_on_its_own_object_when_clicked()
    {
        var world = new UiWorld();
        var audio = new Engine.Audio.RecordingAudio();
        world.Runtime.Audio = audio;
        var button = world.Ui.Button(world.Canvas, "Button", "Press", Placement.Center(200f, 60f));
        button.SceneObject.AddComponent(new UIAudioButton { onClickAudioEvent = "ui_click" });
        world.Step();
        world.Click(button);
        // The whole list is compared, so one click that posted twice would fail.
        Assert.Equal(["ui_click"], audio.EventNames);
    }
}
