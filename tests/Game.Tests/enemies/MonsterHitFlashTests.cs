/*
 * Follows a hit from the damage call through the flash controller's strength to what the shape
 * view draws. Spawned supplies a live monster with both parts, and Hit starts the flash without
 * stepping the simulation, so the tests choose the frames themselves. The content tests check the
 * flash curves per monster kind and the errors for broken ones. The drawing tests set strength or
 * velocity by hand and read the result from a recording renderer.
 */
using System.Numerics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Rendering;
using Game.Tests.foundation.content;
using Game.Tests.Support;

namespace Game.Tests.run.monsters;

/// <summary>
/// How a hit reads on a monster, on the room rig (1/32 s frames; the rig's monsters flash at full strength
/// for 0.04 s and are clear at 0.15 s): each hit plays the flash from its start, the body draws its strength,
/// leaving the room stops it at 0, and a knockback flight leaves after-images.
/// </summary>
public class MonsterHitFlashTests
{
    private static (RoomRig Rig, MonsterActorFacade Monster, EnemyHitEffectController Flash, MonsterShapeView Body) Spawned()
    {
        var rig = new RoomRig();
        var monster = rig.Spawner.Spawn(rig.Melee)!;
        rig.Sim.Step();
        var view = monster.MonsterView!;
        return (rig, monster, (EnemyHitEffectController)view.EnemyHitEffectController!, view.ShapeView!);
    }

    /// <summary>
    /// One point of damage from one unit to the left, little enough that the monster survives
    /// repeated hits in these tests.
    /// </summary>
    private static void Hit(MonsterActorFacade monster) => monster.OnReceivedShockDamage(1f, monster.targetPosition - Vector3.UnitX);

    [Fact]
    public void A_second_hit_during_the_flash_plays_it_again_from_its_start()
    {
        var (rig, monster, flash, body) = Spawned();
        Assert.Equal(0f, body.HitStrength);

        Hit(monster);
        Assert.Equal(1f, flash.hitEffectStrength);
        rig.Sim.Step(3);
        // Three frames are 0.09375 s, between the end of full strength at 0.04 s and the clear at
        // 0.15 s, so the value lies strictly between 0 and 1.
        float fading = flash.hitEffectStrength;
        Assert.InRange(fading, 0.01f, 0.99f);
        Assert.Equal(fading, body.HitStrength);

        // 0.09 s into the flash, a second hit: full strength again, and the same fade 0.09 s later, when the
        // first flash alone would have been over for 0.04 s.
        Hit(monster);
        // The restart happens inside the hit call, before another frame runs.
        Assert.Equal(0f, flash.Animation.Time);
        Assert.Equal(1f, flash.hitEffectStrength);
        rig.Sim.Step(3);
        Assert.Equal(fading, flash.hitEffectStrength, 4);
        Assert.True(flash.Animation.IsPlaying);
        // Five frames after the second hit are 0.15625 s, just past the 0.15 s at which the flash
        // is clear.
        rig.Sim.Step(2);
        Assert.False(flash.Animation.IsPlaying);
        Assert.Equal(0f, flash.hitEffectStrength);
        Assert.Equal(0f, body.HitStrength);
    }

    [Fact]
    public void A_monster_that_dies_mid_flash_is_reset_to_no_flash_and_comes_back_from_its_pool_without_one()
    {
        var (rig, monster, flash, body) = Spawned();
        Hit(monster);
        rig.Sim.Step();
        Assert.True(flash.hitEffectStrength > 0f);

        RoomRig.Shoot(monster);
        // The shot despawns the monster without a further step, so the checks below see the reset
        // made by the despawn itself and not a flash that ran out.
        Assert.True(monster.IsDespawned);
        Assert.False(flash.Animation.IsPlaying);
        Assert.Equal(0f, flash.Animation.Time);
        Assert.Equal(0f, flash.hitEffectStrength);
        Assert.Equal(0f, body.HitStrength);

        var again = rig.Spawner.Spawn(rig.Melee)!;
        Assert.Same(monster, again);
        // A frame has to run after the respawn, so that a flash still playing would have the
        // chance to reach the body again.
        rig.Sim.Step();
        Assert.Equal(0f, body.HitStrength);
    }

    [Fact]
    public void Each_monster_kind_flashes_by_its_own_curve_from_content()
    {
        var set = GameContent.Load(GameContent.FindRoot()).Set;
        var brute = set.Get<MonsterTemplate>("brute").hitFlash;
        var bat = set.Get<MonsterTemplate>("bat").hitFlash;
        Assert.Equal(1f, brute.Evaluate(0f));
        Assert.True(brute.MaxTime > bat.MaxTime, "the heavy brute's flash outlasts the bat's");
        // The curve has to end at 0, or a tint would remain after its last key.
        Assert.Equal(0f, bat.Evaluate(bat.MaxTime));
    }

    /// <summary>
    /// An empty curve has no key after time 0. In the second curve 0.1 follows 0.2, so the later
    /// key, index 1, is named. In the third the value 3 lies above 1, so key 0 is named.
    /// </summary>
    [Theory]
    [InlineData("""{ "keys": [] }""", "hitFlash", "beyond time 0")]
    [InlineData("""{ "keys": [ { "time": 0.2, "value": 1 }, { "time": 0.1, "value": 0 } ] }""", "hitFlash.keys[1].time", "ascending")]
    [InlineData("""{ "keys": [ { "time": 0, "value": 3 }, { "time": 0.1, "value": 0 } ] }""", "hitFlash.keys[0].value", "from 0 to 1")]
    public void A_broken_hit_flash_stops_the_load_naming_the_monster_file_and_the_key(string curve, string field, string message)
    {
        using var content = new ContentCopy();
        content.Edit("monsters/blob.json", json => json["hitFlash"] = System.Text.Json.Nodes.JsonNode.Parse(curve));
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        Assert.Contains(e.Errors, error => error.File == "monsters/blob.json" && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_body_is_drawn_white_and_swollen_at_full_strength_and_in_its_own_colour_at_rest()
    {
        var (_, _, _, body) = Spawned();
        // Draws the body at the given strength and returns its rectangle, found by colour: white
        // while flashing, the body colour at rest. Single also fails the test if no fill or more
        // than one has that colour.
        Rect Fill(float strength)
        {
            body.HitStrength = strength;
            var renderer = new RecordingRenderer();
            body.Draw(renderer);
            return renderer.OfKind(DrawKind.FillRoundedRect).Single(c => c.Color == (strength > 0f ? Color.White : body.body)).Rect;
        }

        var rest = Fill(0f);
        var flash = Fill(1f);
        // The swelling scales the width by 1 + FlashSwell, and the equal centres below show that
        // it grows evenly to both sides.
        Assert.Equal(rest.Width * (1f + MonsterShapeView.FlashSwell), flash.Width, 4);
        Assert.Equal(rest.Center, flash.Center);
    }

    /// <summary>
    /// After-images need both a knockback and enough speed: 10 with a knockback draws them, while 1
    /// with a knockback or 10 without one draws none.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, MonsterShapeView.FlightGhosts)]
    [InlineData(true, 1f, 0)]
    [InlineData(false, 10f, 0)]
    public void A_monster_thrown_by_a_knockback_leaves_after_images_behind_its_flight(bool knockedBack, float speed, int ghosts)
    {
        var (_, monster, _, body) = Spawned();
        if (knockedBack)
            monster.HandleKnockback(5f, Vector3.UnitX, MonsterKnockbackType.MonsterCollidable);
        // No step runs between this and the drawing, so the body is drawn at exactly this
        // velocity.
        monster.body2D!.Velocity = new Vector2(speed, 0f);
        var renderer = new RecordingRenderer();
        body.Draw(renderer);
        // An after-image has the accent's colour at a different alpha, so parts drawn in the plain
        // accent colour are left out of the count.
        var trail = renderer.OfKind(DrawKind.FillRoundedRect).Where(c => c.Color != body.accent && c.Color.WithAlpha(1f) == body.accent.WithAlpha(1f)).ToList();
        Assert.Equal(ghosts, trail.Count);
        // The velocity points to +x, so behind means a smaller x than the monster's. With an empty
        // trail this check passes trivially and the count above decides.
        Assert.All(trail, g => Assert.True(g.Rect.Center.X < monster.Transform.Position.X, "after-images lie behind the flight"));
    }
}
