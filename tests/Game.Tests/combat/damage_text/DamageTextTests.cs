/*
 * Checks which text a hit or heal puts up, where it stands, and how it flies and returns to its
 * pool. Most tests hand finished hit data straight to the DamageTextManager and read the live
 * texts, so no damage is worked out here. The first match in a fixed order of kinds wins, and
 * plain numbers are the last resort.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.DamageText;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.damage_text;

public class DamageTextTests
{
    /// <summary>
    /// Rows also set flags of lower rank, so the order itself is tested: the resist row is an
    /// instant kill and a crit as well. In the third row the resistance is over 1 but the base
    /// damage is 0, so nothing was resisted and the number shows, raised to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 30f, false, true, "Dodge Text", "DODGE")]
    [InlineData(false, 1.2f, 30f, true, true, "Resist Text", "RESIST")]
    [InlineData(false, 1.2f, 0f, false, false, "Regular Text", "1")]
    [InlineData(false, 0f, 30f, true, true, "Headshot Text", "HEADSHOT")]
    [InlineData(false, 0f, 30f, false, true, "Critical Text", "30")]
    [InlineData(false, 0f, 30.9f, false, false, "Regular Text", "30")]
    public void A_bullet_hit_shows_dodge_then_resist_then_head_shot_then_crit_then_the_number(
        bool dodged, float res, float final, bool instant, bool crit, string kind, string text)
    {
        var rig = new CombatRig();
        var damage = new Damage { isDodged = dodged, totalResistance = res, baseDamage = final, finalDamage = res >= 1f ? 0f : final, isInstantKill = instant, isCrit = crit };
        var contact = new ContactInfo(new Vector3(2f, 5f, 0f), Vector3.UnitX);

        rig.Context.Container.Resolve<DamageTextManager>().OnBulletHitActor(new BulletHitData(damage, rig.Hero, null, null, null, contact, default));

        Assert.Equal((kind, text, contact.point), rig.LiveTexts().Single());
    }

    [Theory]
    [InlineData(0.4f, "1")]
    [InlineData(12.9f, "12")]
    [InlineData(-3f, "1")]
    [InlineData(123456f, "123456")]
    public void A_number_is_its_floor_and_at_least_one(float value, string text) =>
        Assert.Equal(text, DamageTextManager.RemoveTrailingZerosAndMiniumValueIsOne(value));

    [Fact]
    public void Melee_numbers_ignore_the_dodge_heals_show_a_plus_and_splashes_stand_at_the_target()
    {
        var rig = new CombatRig();
        var texts = rig.Context.Container.Resolve<DamageTextManager>();
        rig.Hero.Transform.Position = new Vector3(7f, 3f, 0f);

        // The hit is marked as dodged, yet its number 8 must appear, at the contact point.
        texts.OnMeleeHitActor(new MeleeHitData(new Damage { isDodged = true, finalDamage = 8f }, rig.Hero, rig.Hero, null, new ContactInfo(Vector3.One, Vector3.UnitX)));
        texts.OnGameActorHeal(rig.Hero, 12.9f);
        texts.OnSplashDamageHit(new DamageManager.SplashHitData(Vector3.Zero, default, new Damage { finalDamage = 5f }, rig.Hero));

        var expected = new[] { ("Regular Text", "8", Vector3.One), ("Heal Text", "+12", rig.Hero.targetPosition), ("Regular Text", "5", rig.Hero.targetPosition) };
        // Both sides are sorted by their text, since the order in which live texts are listed is
        // not part of the test.
        Assert.Equal(expected.OrderBy(t => t.Item2), rig.LiveTexts().OrderBy(t => t.Text));
    }

    [Fact]
    public void A_text_jumps_up_falls_and_returns_to_its_pool_below_minus_one()
    {
        var rig = new CombatRig();
        var texts = rig.Context.Container.Resolve<DamageTextManager>();
        texts.OnGameActorHeal(rig.Hero, 3f);
        // The pool may hold idle texts too; the spawned one is the one just shown.
        var text = rig.Runtime.Scenes.KeepAliveScene.FindAll<RegularDamageText>().Single(t => t.IsSpawned);
        Assert.InRange(text.Velocity.X, -12.5f, 12.5f);
        Assert.InRange(text.Velocity.Y, 25f, 37.5f);

        var frames = rig.World.Sim.RunUntil("the text is back in its pool", () => !text.IsSpawned, 200);

        // Rules out a text that goes back to the pool at once without having flown.
        Assert.True(frames > 10);
        Assert.True(text.Transform.Position.Y < RegularDamageText.DisposeHeight);
        texts.OnGameActorHeal(rig.Hero, 3f);
        // The same object is in use again, which shows that it really went back to the pool.
        Assert.True(text.IsSpawned);
    }
}
