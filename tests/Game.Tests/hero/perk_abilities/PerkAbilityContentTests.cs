/*
 * Loads a copy of the game content in which one file has been replaced by a broken one, and
 * expects GameContent.Load to throw a ContentException. Each row gives the file to replace, its
 * new text, and the file, field and message part that one of the exception's errors must carry.
 */
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.hero.perk_abilities;

/// <summary>Broken grenade, lance and shield numbers stop the load, naming the file and the field.</summary>
public class PerkAbilityContentTests
{
    [Theory]
    [InlineData("special-bullets/grenade.json", """{ "$type": "GrenadeTemplate", "bulletId": "grenade", "maxAliveTimeSeconds": 0 }""", "special-bullets/grenade.json", "maxAliveTimeSeconds", "must be above 0")]
    [InlineData("special-bullets/grenade.json", """{ "$type": "GrenadeTemplate", "bulletId": "grenade", "maxBounceCount": 0 }""", "special-bullets/grenade.json", "maxBounceCount", "must be above 0")]
    [InlineData("special-bullets/grenade.json", """{ "$type": "GrenadeTemplate", "bulletId": "arrow" }""", "special-bullets/grenade.json", "bulletId", "arrow")]
    [InlineData("weapons/w2.json", """{ "behaviour": "w2", "gfx": { "bulletId": "w2-bullet", "plasmaLance": { "damageCooldown": 0 } } }""", "weapons/w2.json", "gfx.plasmaLance.damageCooldown", "above 0")]
    [InlineData("core-heroes/gus.json", """{ "attributes": "gus", "coreSettings": { "movementSettings": "gus", "playerViewPrefab": { "powerShield": { "powerShieldPerk": "run/power-shield", "shieldDownDuration": -1 } } } }""", "core-heroes/gus.json", "coreSettings.playerViewPrefab.powerShield.shieldDownDuration", "0 or above")]
    [InlineData("core-heroes/gus.json", """{ "attributes": "gus", "coreSettings": { "movementSettings": "gus", "playerViewPrefab": { "powerShield": { "shieldUpDuration": 2 } } } }""", "core-heroes/gus.json", "coreSettings.playerViewPrefab.powerShield.powerShieldPerk", "")]
    public void A_broken_special_file_stops_the_load(string file, string json, string errorFile, string field, string message)
    {
        using var content = new ContentCopy();
        // The whole file is replaced, not just one field, so whatever a row's text leaves out is
        // absent from the load.
        File.WriteAllText(Path.Combine(content.Root, file), json);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // Other errors may be reported as well, but a single one has to match file, field and
        // message together. Nested fields are named by their dotted path, such as
        // gfx.plasmaLance.damageCooldown.
        Assert.Contains(e.Errors, error => error.File == errorFile && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }
}
