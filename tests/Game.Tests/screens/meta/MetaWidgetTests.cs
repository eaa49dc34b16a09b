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
        using var meta = MidGame.Launch(s =>
        {
            // With the bag's own, three equal gadgets: one fuse.
            s.items.Add(new _Wickerby.Scripts.Meta.Data.RawItem("g4", 0, 0));
            s.items.Add(new _Wickerby.Scripts.Meta.Data.RawItem("g4", 0, 0));
        });
        var manager = meta.Container.Resolve<BreadcrumbManager>();
        var host = meta.Harness.Runtime.CreateObject("Dot");
        var text = host.AddComponent(new Text());
        var dot = host.AddComponent(new UIBreadcrumb { checkForFusableItems = fusable, checkForUpgradableEquippedItem = upgradable, numberText = text });
        dot.Construct(manager);
        dot.Refresh();
        var sum = (fusable ? manager.AvailableFusesCount : 0) + (upgradable ? manager.EquippedItemsThatCanBeUpgradedCount : 0);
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
        relay.AddComponent(new UIAnimationEventFrom { eventType = UIAnimationEventFrom.EEventType.OnEnded, fromTarget = page, clipActivate = show, clipDeactivate = hide });
        relay.AddComponent(new UIAnimationEventFrom());
        world.Step(30);
        said.Clear();

        // A transition without items ends inside the call, so each pair is compared as a set.
        page.SetVisibility(true);
        world.Step(30);
        Assert.Equal(["shown", "will show"], said.Order());
        Assert.Same(show, animation.Clip);
        said.Clear();
        page.SetVisibility(false);
        world.Step(30);
        Assert.Equal(["hidden", "will hide"], said.Order());
        Assert.Same(hide, animation.Clip);
    }
}
