using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.hero.weapon;

/// <summary>Broken weapon, behaviour and bullet hit-effect files stop the load, naming the file and the field.</summary>
public class WeaponContentTests
{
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
    public void A_broken_weapon_or_graph_stops_the_load(string file, string json, string errorFile, string field, string message)
    {
        using var content = new ContentCopy();
        var root = content.Root;
        File.WriteAllText(Path.Combine(root, file), json);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(root));
        Assert.Contains(e.Errors, error => error.File == errorFile && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }
}
