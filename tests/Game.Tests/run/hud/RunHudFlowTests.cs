/*
 * Plays a real HeroRoom and reads the HUD parts that the room itself has wired up. Hits, heals,
 * shots and perks go in through the hero, the weapon and the PerkManager, never through the HUD,
 * so a broken link between them fails here. Some effects show at once and others need frames, so
 * the tests read the quick ones before stepping and wait for the slow ones with Step or Until.
 */
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.UI.Core;
using Game.Tests.Support;

namespace Game.Tests.run.hud;

/// <summary>The HUD in a built room, played headless: the bars, the ammo counter and the reload circle follow the fight.</summary>
public class RunHudFlowTests
{
    [Fact]
    public void The_hero_and_a_monster_carry_bars_that_follow_their_hits_and_heals()
    {
        using var room = new HeroRoom();
        var hero = room.Pmc;
        var heroBar = Assert.IsType<UIHealthbar>(hero.healthbar);
        var max = hero.GetMaxHitPoints();
        Assert.Equal(1f, heroBar.InstantFill);
        // Hit points are shown rounded up, so 0.4 left reads as 1 and not as 0.
        Assert.Equal(MathF.Ceiling(hero.hp).ToString(System.Globalization.CultureInfo.InvariantCulture), heroBar.HpText);
        Assert.Equal(heroBar.HpText, heroBar.hpText!.text);

        hero.TakeDamage(30f);
        // A hit drops the instant fill at once and the animated one follows over the next frames;
        // a heal does the reverse. With a maximum of 100, a hit of 30 gives 0.7 and 1, then 0.7
        // for both; a heal of 10 gives 0.8 animated while the instant fill is still 0.7.
        Assert.Equal((max - 30f) / max, heroBar.InstantFill, 4);
        Assert.Equal(1f, heroBar.AnimatedFill);
        room.H.Sim.Step(30);
        Assert.Equal((max - 30f) / max, heroBar.AnimatedFill, 4);
        hero.Heal(10f);
        Assert.Equal((max - 20f) / max, heroBar.AnimatedFill, 4);
        Assert.Equal((max - 30f) / max, heroBar.InstantFill, 4);

        var monster = (MonsterActorFacade)room.Container.Resolve<MonsterRegistry>().Items[0];
        var monsterBar = Assert.IsType<UIHealthbar>(monster.healthbar);
        Assert.Equal(1f, monsterBar.InstantFill);
        Assert.Equal(MathF.Ceiling(monster.GetMaxHitPoints()).ToString(System.Globalization.CultureInfo.InvariantCulture), monsterBar.HpText);
        monster.TakeDamage(1f);
        Assert.True(monsterBar.InstantFill < 1f);
        // The monster and its shape view must hold the same bar, or hits would move one that is
        // not the one on view.
        Assert.Same(monsterBar, monster.GetComponentInChildren<MonsterShapeView>()!.healthbar);
    }

    [Fact]
    public void A_shot_and_a_reload_punch_the_counter_fills_the_circle_and_pops_the_counter_back()
    {
        using var room = new HeroRoom();
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        var ammo = room.View.uiAmmo!;
        var circle = room.View.uiRadialProgress!;
        room.View.WeaponProp!.BulletMaster.Fire();
        // Read right after the shot and asserted at the end, because the punch may have settled by
        // the time the reload is over.
        var punched = ammo.Transform.LocalScale.X < 1f;
        Assert.Equal(room.Pmc.GetCurrentAmmo().ToString(System.Globalization.CultureInfo.InvariantCulture), ammo.textCounter!.text);

        // The last shot of the clip: the tree reloads.
        var circleShown = false;
        // Taken before the clip is emptied, so only a reload that ends after this point stops the
        // wait.
        var reloads = ammo.ReloadCompleteCount;
        board.Set("currentShotsInClip", 0);
        room.Until("a reload ends", () =>
        {
            // Remembers whether the circle was ever visible: it is hidden again when the reload
            // ends, so a look afterwards would miss it.
            circleShown |= circle._content!.ActiveSelf;
            return ammo.ReloadCompleteCount > reloads;
        }, 300);

        Assert.True(punched);
        Assert.True(circleShown);
        Assert.False(circle._content!.ActiveSelf);
        Assert.True(circle._flashCircleImage!.SceneObject.ActiveSelf);
        Assert.True(ammo.SceneObject.ActiveSelf);
        // The pop on return scales the counter's first child, whereas the punch of a shot scales
        // the counter itself.
        Assert.True(ammo.Transform.GetChild(0).LocalScale.X < 1f);
    }

    [Fact]
    public void A_hit_flashes_the_edges_and_a_gained_perk_slides_its_banner_in()
    {
        using var room = new HeroRoom();
        var scene = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!;
        var vignette = scene.FindAll<UITakeDamageVignette>().Single();
        var banner = scene.FindAll<UITopNotification>().Single();
        Assert.Equal(0f, vignette.group.alpha);

        room.Pmc.TakeDamage(5f);
        // The peak is compared with the content's RunHudSettings, so the vignette in the built
        // scene must take its value from there.
        Assert.Equal(room.H.Game.Content.Set.Single<Game.UI.Run.RunHudSettings>().vignettePeakAlpha, vignette.group.alpha);

        var perks = room.Container.Resolve<_Wickerby.Scripts.Core.Perks.PerkManager>();
        perks.AddPerkAndNotify(room.H.Game.Content.Set.Get<_Wickerby.Data.Id.PerkId>("vitality-boost"), _Wickerby.Scripts.Core.Perks.PerkRewardLocation.PerkLevelUp);
        // Showing is set before the slide is over, so the height is checked too: 0 is the resting
        // place of a banner that is fully in.
        room.Until("the banner is in", () => banner.Showing is not null && banner.container.anchoredPosition.Y == 0f, 30);
        Assert.Equal("Vitality Boost", banner._uiPerkNotification.nameText!.text);
    }
}
