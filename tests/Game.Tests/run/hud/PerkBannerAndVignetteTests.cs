/*
 * Builds the banner and the damage vignette by hand in a bare TestWorld, without a room or a run,
 * and drives them through the same entry points a run uses. NewBanner wires a UITopNotification to
 * a PerkEventManager; a test then raises OnPerkGet, steps the simulation and reads the name text,
 * Showing, Waiting and the container's height. The vignette test calls OnPlayerTookDamage itself.
 * Times are counted in simulation frames, 32 to the second.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.UI.Core;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.run.hud;

/// <summary>Perk banners one after another, first in first out; the damage flash restarts on every hit.</summary>
public class PerkBannerAndVignetteTests
{
    /// <summary>
    /// The perk notification is left without a card table, so names come from the perk ids unless
    /// the test calls Construct on it, as the card test does.
    /// </summary>
    private static (TestWorld World, UITopNotification Banner, PerkEventManager Events, Text Name) NewBanner()
    {
        var world = new TestWorld();
        var root = world.Runtime.CreateObject("Banner");
        var container = world.Runtime.CreateObject("Container", root.Transform).AddComponent<RectTransform>();
        var content = container.SceneObject.AddComponent<UIPerkNotification>();
        content.nameText = world.Runtime.CreateObject("Name", container.Transform).AddComponent<Text>();
        var banner = root.AddComponent<UITopNotification>();
        banner.container = container;
        banner._uiPerkNotification = content;
        // The container starts at the hidden height because the intro test expects it there
        // although nothing ever moves it.
        container.anchoredPosition = new Vector2(0f, banner._hiddenYPos);
        var events = new PerkEventManager();
        banner.Construct(events);
        return (world, banner, events, content.nameText);
    }

    private static Perk NewPerk(string id) => new() { _perkId = new PerkId { name = id } };

    [Fact]
    public void A_perk_with_a_card_shows_the_card_s_name_and_one_without_its_id_made_readable()
    {
        var (world, banner, events, name) = NewBanner();
        var keen = NewPerk("crit-up");
        // The card holds the perk's own PerkId instance, so the two match whether ids compare by
        // reference or by value.
        var cards = new CorePerkUISettingsCollection { settings = [new CorePerkUISettings { _perkId = keen._perkId!, _name = "Keen Eye" }] };
        banner._uiPerkNotification.Construct(cards);

        events.OnPerkGet(keen, PerkRewardLocation.PerkLevelUp);
        world.Sim.Step(2);
        Assert.Equal("Keen Eye", name.text);
        // The first banner must be gone before the next perk, or that perk would only join the
        // queue and the name read two frames later would still be "Keen Eye".
        world.Sim.RunUntil("the banner has gone", () => banner.Showing is null, 400);

        events.OnPerkGet(NewPerk("coin-up"), PerkRewardLocation.PerkLevelUp);
        world.Sim.Step(2);
        Assert.Equal("Coin Up", name.text);
    }

    [Fact]
    public void Three_perks_gained_within_a_second_show_in_order_each_with_its_own_name_the_last_gone_about_8_7_s_later()
    {
        var (world, banner, events, name) = NewBanner();
        //  0 s        0.5 s      0.75 s     2.9 s: second in    5.8 s: third in    8.7 s: all gone
        //  crit-up    coin-up    dash-far
        var shown = new List<string>();
        events.OnPerkGet(NewPerk("crit-up"), PerkRewardLocation.PerkLevelUp);
        var start = world.Sim.Frame;
        void Step(int n)
        {
            for (int i = 0; i < n; i++)
            {
                world.Sim.Step();
                // A name is added only when it differs from the last one added, so a banner that
                // stays for many frames counts once. Two equal perks in a row would also count
                // once, which is why the three ids differ.
                if (banner.Showing is not null && (shown.Count == 0 || shown[^1] != name.text))
                    shown.Add(name.text);
            }
        }

        Step(16);
        events.OnPerkGet(NewPerk("coin-up"), PerkRewardLocation.PerkLevelUp);
        Step(8);
        events.OnPerkGet(NewPerk("dash-far"), PerkRewardLocation.VozeAd);
        // The banner on screen is in Showing and not in Waiting: of three perks gained, one shows
        // and two wait.
        Assert.Equal(2, banner.Waiting);
        world.Sim.RunUntil("every banner is gone", () =>
        {
            // The condition steps the world itself so that names are sampled during the wait. The
            // elapsed time comes from Sim.Frame, so it holds however many frames one check takes.
            Step(1);
            return banner.Showing is null && banner.Waiting == 0;
        }, 400);

        Assert.Equal(["Crit Up", "Coin Up", "Dash Far"], shown);
        // Three banners of about 2.9 s each make 8.7 s, or some 278 frames at 32 a second.
        Assert.InRange((world.Sim.Frame - start) / 32f, 8.6f, 8.9f);
        Assert.Equal(banner._hiddenYPos, banner.container.anchoredPosition.Y, 3);
    }

    [Fact]
    public void An_intro_notification_shows_nothing()
    {
        var (world, banner, _, name) = NewBanner();
        banner.Enqueue(new UITopNotification.Notification { type = UITopNotification.NotificationType.Intro });
        world.Sim.Step(3);
        Assert.Equal(0, banner.Waiting);
        Assert.Null(banner.Showing);
        Assert.Equal(banner._hiddenYPos, banner.container.anchoredPosition.Y);
        Assert.Equal("", name.text);
    }

    [Fact]
    public void A_second_hit_restarts_the_damage_flash_from_its_start()
    {
        var world = new TestWorld();
        var vignette = world.Runtime.CreateObject("Vignette").AddComponent<UITakeDamageVignette>();
        vignette.group = vignette.SceneObject.AddComponent<CanvasGroup>();
        vignette.group.alpha = 0f;
        vignette.OnPlayerTookDamage();
        Assert.Equal(vignette.peakAlpha, vignette.group.alpha);
        // Eight frames are a quarter of a second: the flash has begun to fade but is not over, so
        // the second hit lands in the middle of it.
        world.Sim.Step(8);
        Assert.True(vignette.group.alpha < vignette.peakAlpha);

        vignette.OnPlayerTookDamage();
        Assert.Equal(vignette.peakAlpha, vignette.group.alpha);
        world.Sim.Step(32);
        Assert.Equal(0f, vignette.group.alpha);
        // Playing is back at -1 once the flash has run out, here within the 32 frames after the
        // second hit.
        Assert.Equal(-1f, vignette.Playing);
    }
}
