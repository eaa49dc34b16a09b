/*
 * Loads the shipped content to compare one weapon's shot look with the defaults, then edits a copy
 * of that content to show that a bad value is rejected with its file and field named.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.hero.view;

/// <summary>The look of a weapon's shots comes from its file, and a size of 0 or below there stops the load.</summary>
public class ShotLookContentTests
{
    [Fact]
    public void The_room_tests_weapon_draws_its_shots_and_chained_shots_by_its_files_look()
    {
        var w2 = GameContent.Load(GameContent.FindRoot()).Set.Get<WeaponConfiguration>("w2").gfx!;
        // A look built without a file carries the default sizes, so larger values in w2 must have
        // come from its file.
        var plain = new ShotLook();
        Assert.True(w2.look.bulletGlowRadius > plain.bulletGlowRadius && w2.look.impactRingRadius > plain.impactRingRadius);
        Assert.NotEqual(w2.tailSprite, w2.look.chainColor);
    }

    [Theory]
    [InlineData("tailLength", 0)]
    [InlineData("impactLifetime", -1)]
    public void A_shot_size_or_lifetime_of_zero_or_below_stops_the_load_naming_the_weapon_and_the_field(string field, float value)
    {
        using var content = new ContentCopy();
        // Changes one field in a private copy, so the reported error can be traced to that field
        // and the real content stays untouched.
        content.Edit("weapons/w2.json", json => json["gfx"]!["look"]![field] = value);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        Assert.Contains(e.Errors, error => error.File == "weapons/w2.json" && error.Field == "gfx.look." + field && error.Message.StartsWith("must be above 0", StringComparison.Ordinal));
    }
}
