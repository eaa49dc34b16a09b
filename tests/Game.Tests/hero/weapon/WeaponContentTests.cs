/*
 * Checks that loading the game's content rejects weapon data the hero could not fire with, and
 * that the offered weapons are balanced. The first two tests overwrite a single file under a
 * ContentCopy root, load from that root and look through the errors carried by the
 * ContentException. The last test loads the real content and works out each weapon's damage per
 * second from its perks, without running the game.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.hero.weapon;

/// <summary>Broken weapon, behaviour and bullet hit-effect files stop the load, naming the file and the field.</summary>
public class WeaponContentTests
{
    /// <summary>
    /// Each row gives the file to write and its JSON, then the file, field and part of the message
    /// expected in the error. The two files can differ: the clip size of 0 is written to a perk
    /// file but reported against the weapon behaviour that lists the perk. Likewise, in the row
    /// with the charge variable the error falls on its second use, where SetInt clashes with the
    /// Single type set by ChargeWeapon.
    /// </summary>
    [Theory]
    [InlineData("weapon-behaviours/w2.json", """{ "specificPerkProviders": [ "weapons/w2-fire-rate", "weapons/w2-clip-size" ], "sharedPerksProviders": [] }""", "weapon-behaviours/w2.json", "specificPerkProviders", "no reload speed")]
    [InlineData("perks/weapons/w2-reload-speed.json", """{ "$type": "ReloadSpeedBasePerkProvider", "perk": { "_perkId": "weapons/w2-reload-speed", "value": 0 } }""", "perks/weapons/w2-reload-speed.json", "perk.value", "would never end")]
    [InlineData("perks/damage-up.json", """{ "$type": "ReloadSpeedModifierPerkProvider", "perk": { "_perkId": "damage-up", "value": -1 } }""", "perks/damage-up.json", "perk.value", "reload never end")]
    [InlineData("behaviours/hero.json", """{ "root": { "$type": "Sequence", "children": [ { "$type": "ChargeWeapon", "charge": { "name": "charge" } }, { "$type": "SetInt", "variable": { "name": "charge" } } ] } }""", "behaviours/hero.json", "root.children[1].variable.name", "used as Single")]
    [InlineData("behaviours/hero.json", """{ "root": { "$type": "Repeat", "child": { "$type": "FireAtWill" } } }""", "behaviours/hero.json", "root.child.$type", "unknown class 'FireAtWill'")]
    [InlineData("bullet-hit-effects/default.json", """{ "bulletHitFxProviderManager": { "_providers": [ { "$type": "BulletHitFxPiercingShot" }, { "$type": "BulletHitFxChainShot", "radius": 3 } ] }, "shockCenter": "shock" }""", "bullet-hit-effects/default.json", "bulletHitFxProviderManager._providers[1]._perkIdRequired", "the key is missing")]
    [InlineData("bullet-hit-effects/default.json", """{ "bulletHitFxProviderManager": { "_providers": [ { "$type": "BulletHitFxRicochet" } ] } }""", "bullet-hit-effects/default.json", "bulletHitFxProviderManager._providers[0].$type", "unknown class 'BulletHitFxRicochet'")]
    [InlineData("bullet-hit-effects/default.json", """{ "bulletHitFxProviderManager": { "_providers": [] }, "shockCenter": "explosion" }""", "bullet-hit-effects/default.json", "shockCenter", "kind Shock")]
    [InlineData("weapons/w2.json", """{ "behaviour": "w2", "gfx": { "launchers": [] } }""", "weapons/w2.json", "gfx.bulletId", "the key is missing")]
    [InlineData("weapons/w3.json", "{}", "weapons/w3.json", "behaviour", "names no behaviour (content/weapon-behaviours): the meta game offers this weapon, and a hero with it would never fire")]
    [InlineData("weapons/w3.json", "{}", "weapons/w3.json", "gfx", "has no gun: the meta game offers this weapon")]
    [InlineData("weapons/w3.json", """{ "behaviour": "w3", "gfx": { "bulletId": "w3-bullet", "launchers": [ { "fireRequirements": [ { "requirementType": "MustHave", "perk": "run/piercing-shot" } ], "firePoints": [ { "type": "ForwardSingle", "offset": { "X": 1, "Y": 0 } } ] } ] } }""", "weapons/w3.json", "gfx.launchers", "no launcher that fires before any perk")]
    [InlineData("weapon-behaviours/w3.json", """{ "specificPerkProviders": [ "weapons/w3-clip-size", "weapons/w3-reload-speed" ], "sharedPerksProviders": [] }""", "weapon-behaviours/w3.json", "specificPerkProviders", "no fire rate above 0")]
    [InlineData("perks/weapons/w3-clip-size.json", """{ "$type": "ClipSizeBasePerkProvider", "perk": { "_perkId": "weapons/w3-clip-size", "value": 0 } }""", "weapon-behaviours/w3.json", "specificPerkProviders", "no clip of at least 1 shot")]
    public void A_broken_weapon_or_graph_stops_the_load(string file, string json, string errorFile, string field, string message)
    {
        using var content = new ContentCopy();
        var root = content.Root;
        File.WriteAllText(Path.Combine(root, file), json);
        // The load gathers its errors and throws them together. An empty weapons/w3.json, for one,
        // gives an error for the behaviour and another for gfx, which two separate rows look for.
        var e = Assert.Throws<ContentException>(() => GameContent.Load(root));
        // One matching error is enough, since a single broken file may raise others as well. File
        // and field must match exactly, the message just in part.
        Assert.Contains(e.Errors, error => error.File == errorFile && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_weapon_the_meta_game_offers_that_cannot_fire_names_the_meta_weapon_that_offers_it()
    {
        using var content = new ContentCopy();
        File.WriteAllText(content.PathOf("weapons/w4.json"), "{}");
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // Narrowed to the gfx field because the empty file lacks a behaviour too. Exactly one
        // error must remain.
        var error = Assert.Single(e.Errors, error => error.File == "weapons/w4.json" && error.Field == "gfx");
        // The error carries the file and field of the reference that led to the weapon, so an
        // author can find who offers it.
        Assert.Equal("meta-weapons/w4.json: field 'coreWeaponConfigAssetReference'", error.ReferredFrom);
    }

    /// <summary>
    /// Every offered weapon's own perks, played as the hero's tree fires them (a clip at the fire rate, then the
    /// reload), deal the carbine's damage per second within a quarter: no weapon is far stronger or weaker.
    /// </summary>
    [Fact]
    public void The_offered_weapons_deal_the_carbine_s_damage_per_second_within_a_quarter()
    {
        // Loaded from the real content root, not from a copy, so a change to a weapon's perk
        // values can make this test fail.
        var set = GameContent.Load(GameContent.FindRoot()).Set;
        float DamagePerSecond(string name)
        {
            var perks = set.Get<WeaponConfiguration>(name).behaviour!.specificPerkProviders.Select(p => p.GetPerk()).ToList();
            // Adds up the values of the weapon's perks of one type, subclasses included. A weapon
            // without such a perk gets 0.
            float Sum<T>() where T : AbstractBonusFloatPerk => perks.OfType<T>().Sum(p => p.value);
            var clip = Sum<ClipSizeBasePerk>();
            // One cycle deals damage x clip and lasts clip / rate for the shots plus 1 / reload
            // speed for the reload. With damage 10, clip 6, rate 3 and reload speed 0.5, that is
            // 60 / (2 + 2) = 15 a second. A rate or reload speed of 0 makes the cycle endless and
            // the result 0, which the range check below refuses.
            return Sum<DamageBasePerk>() * clip / ((clip / Sum<FireRateBasePerk>()) + (1f / Sum<ReloadBasePerk>()));
        }

        // Weapon w2 is the yardstick, so its own ratio is 1.
        var carbine = DamagePerSecond("w2");
        var offered = set.All<_Wickerby.Scripts.Meta.Items.MetaWeapon>().Select(w => w.CoreWeaponConfigAssetReference).ToList();
        // The exact list makes the test fail when a weapon is added or withdrawn, so the set being
        // compared cannot change unnoticed. Sorting leaves the order in the content free.
        Assert.Equal(["w1", "w2", "w3", "w4", "w5"], offered.Order());
        // If the yardstick dealt 20 a second, each offered weapon would have to deal between 15
        // and 25.
        Assert.All(offered, name => Assert.InRange(DamagePerSecond(name) / carbine, 0.75f, 1.25f));
    }
}
