/*
 * Turns contacts between the hero, monsters, bullets, tiles and area effects into resolved hits. A
 * typical handler checks whether the hit may count, works out a damage and a contact, packs both
 * into a hit record and passes it to the receiver's own hit operation, and often to the
 * damage-text manager as well. Bullet handlers then decide whether the bullet lives on. Shocks,
 * damage over time and area knockback skip the record and pass plain values on.
 */
using Engine.Physics;
using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

public sealed partial class DamageManager
{
    public void HandlePlayerBulletCollidedWithMonster(IPlayerBullet bullet, FightingGameActor monster, Collider? collider)
    {
        if (IsHeroKnockedOut || !monster.CanReceiveDamage())
            return;
        // The providers run on both sides of the calculation; what they change on the bullet here
        // can still count in the damage, while the later call comes too late for that.
        _bulletHitFxProviderManager.OnBeforeDamageCalculation(bullet, monster, _perkManager);
        var damage = CalculateBulletDamageOnTarget(bullet, monster);
        var contact = CalculateContactInfo(bullet.Position, monster);
        var dot = CalculateDamageOverTimeDataForBullet(bullet);
        // Read on both sides of the provider call, because a chain shot gained in it ends this
        // bullet even if it can pierce: 0 to 1 disposes it, 1 to 1 leaves the choice to CanPierce.
        var chainsBefore = bullet.ChainShotCount;
        _bulletHitFxProviderManager.OnAfterDamageCalculation(bullet, monster, _perkManager);
        var chainsAfter = bullet.ChainShotCount;
        var record = new BulletHitData(damage, monster, bullet.SceneObject, bullet, collider, contact, dot);
        // Goes before the monster takes the hit: a despawn clears the monster's damage over time
        // in OnMonsterKilled, and a burn added after that could stay on the pooled object.
        _damageOverTimeManager.HandleDamageOverTimeFromBullet(record);
        monster.OnBulletHit(record);
        _damageTextManager.OnBulletHitActor(record);
        var willBeDisposed = chainsAfter > chainsBefore || !bullet.CanPierce;
        bullet.HandleHitEnemyFx(willBeDisposed);
        if (willBeDisposed)
            bullet.Dispose();
    }

    /// <summary>The wall-bounce provider counts the contact first; the bullet goes once its bounces are used up.</summary>
    public void HandlePlayerBulletCollidedWithLevel(IPlayerBullet bullet, CollisionInfo collision)
    {
        _bulletHitFxProviderManager.OnHitLevel(bullet, collision, _perkManager);
        // Must follow the provider call, which may move the count: 1 of 2 flies on, 2 of 2 is
        // disposed.
        var willBeDisposed = bullet.WallBounceCount >= bullet.MaxWallBounceCount;
        bullet.HandleHitLevelFx(willBeDisposed);
        if (willBeDisposed)
            bullet.Dispose();
    }

    public void HandlePlayerCollidedWithMonster<TMonster>(FightingGameActor hero, TMonster monster, Collider? heroCollider)
        where TMonster : FightingGameActor, IMonsterMeleeAttack
    {
        if (!HeroCanBeHurt(hero))
            return;
        var damage = HandleMeleeDamage(monster, hero);
        var contact = CalculateContactInfo(monster.Transform.Position, hero);
        var record = new MeleeHitData(damage, hero, monster, heroCollider, contact);
        _damageTextManager.OnMeleeHitActor(record);
        hero.OnMeleeHit(record);
    }

    /// <summary>A dodged bullet flies on.</summary>
    public void HandlePlayerCollidedWithMonsterBullet(FightingGameActor hero, IMonsterBullet bullet, Collider? collider)
    {
        if (!HeroCanBeHurt(hero))
            return;
        var damage = CalculateBulletDamageOnTarget(bullet, hero);
        var contact = CalculateContactInfo(bullet.Position, hero);
        // The default damage-over-time data goes no further than this record: a monster's bullet
        // is not passed to the damage-over-time manager.
        var record = new BulletHitData(damage, hero, null, bullet, collider, contact, default);
        hero.OnBulletHit(record);
        _damageTextManager.OnBulletHitActor(record);
        // A dodge is decided inside the damage, so the hero and the text manager still get the
        // record and only the bullet's end is skipped.
        if (!damage.isDodged)
            bullet.Dispose();
    }

    public void HandleMonsterBulletCollidedWithLevel(IMonsterBullet bullet, CollisionInfo collision) => HandleBulletBounce(bullet);

    /// <summary>No number is shown for tiles.</summary>
    public void HandleMonsterBulletColidedWithDestructiblePlatform(IMonsterBullet bullet, FightingGameActor tileActor, Collider? collider)
    {
        // Tiles have no check in front: they take the hit even when the hero is knocked out.
        var damage = CalculateBulletDamageOnTarget(bullet, tileActor);
        var contact = CalculateContactInfo(bullet.Position, tileActor);
        tileActor.OnBulletHit(new BulletHitData(damage, tileActor, null, bullet, collider, contact, default));
        // A tile uses up a bounce just as a wall does, so the bullet outlives the hit while it has
        // bounces left.
        HandleBulletBounce(bullet);
    }

    /// <summary>Bounces until the maximum is reached; the bullet turns itself off the wall.</summary>
    public void HandleBulletBounce(IMonsterBullet bullet)
    {
        // Compared before counting: from a count of 0, a maximum of 2 gives two bounces and the
        // third contact disposes the bullet; a maximum of 0 ends it at the first.
        if (bullet.WallBounceCount >= bullet.MaxWallBounceCount)
            bullet.Dispose();
        else
            bullet.WallBounceCount += 1;
    }

    public void HandlePlayerReceiveSplashDamage(FightingGameActor hero, ISplashDamageProvider provider)
    {
        if (!HeroCanBeHurt(hero))
            return;
        ResolveSplash(hero, provider);
    }

    public void HandleTileActorReceivedSplashDamage(FightingGameActor tileActor, ISplashDamageProvider provider) =>
        ResolveSplash(tileActor, provider);

    /// <summary>
    /// Gated only on the hero still standing; CanReceiveDamage is not asked here, unlike for
    /// bullets and the lance.
    /// </summary>
    public void HandleMonsterReceivedSplashDamage(FightingGameActor monster, ISplashDamageProvider provider)
    {
        if (IsHeroKnockedOut)
            return;
        ResolveSplash(monster, provider);
    }

    /// <summary>Only monsters that crush destructible tiles hurt them; no number.</summary>
    public void HandleMonsterCollidedWithTileActor<TMonster>(TMonster monster, FightingGameActor tileActor, Collider? collider)
        where TMonster : FightingGameActor, IMonsterActorFacade
    {
        if (!monster.crushesDestructibleTiles)
            return;
        var contact = CalculateContactInfo(monster.targetPosition, tileActor);
        var damage = HandleMeleeDamage(monster, tileActor);
        tileActor.OnMeleeHit(new MeleeHitData(damage, tileActor, monster, collider, contact));
    }

    /// <summary>Always 50 damage and 30 knockback, whatever the struck monster's defence; no number.</summary>
    public void HandleMonsterWasHitByKnockedbackMonster<TMonster>(TMonster hit, FightingGameActor knocked)
        where TMonster : FightingGameActor, IMonsterActorFacade
    {
        var contact = CalculateContactInfo(hit.Transform.Position, hit);
        // Base and multiplied damage say 5 while the final damage is 50: the numbers are written
        // out, so changing one does not move the others.
        var damage = new Damage(5f, 1f, 0f, 5f, false, false, false, false, 0f, 50f, 30f);
        hit.OnKnockedBackMonsterHit(new MonsterHitByKnockedBackMonsterHitData(knocked, hit, contact, damage));
    }

    /// <summary>The lance's damage is its base as it stands: no defence, resistance, dodge or crit.</summary>
    public void HandlePlayerPlasmaLanceHitMonster<TMonster>(TMonster monster, RaycastHit hit, float baseDamage)
        where TMonster : FightingGameActor, IMonsterActorFacade
    {
        if (IsHeroKnockedOut || !monster.CanReceiveDamage())
            return;
        var damage = new Damage(baseDamage, 0f, 0f, baseDamage, false, false, false, false, 0f, baseDamage, 0f);
        // The lance's own ray already found the point, so no contact ray is cast. The normal
        // points out of the surface, so it is negated to run from source to receiver: (-1, 0)
        // becomes (1, 0, 0).
        var contact = new ContactInfo(new Vector3(hit.Point, 0f), new Vector3(-hit.Normal, 0f));
        var record = new PlasmaLanceHitData(damage, contact);
        monster.OnPlasmaLanceHit(record);
        _damageTextManager.OnPlasmaLanceHitMonster(record);
    }

    /// <summary>
    /// The receiver is not checked here; ShockEffectCenter filters out dead and shock-proof
    /// monsters first, and another caller has to do the same. Ranged damage of 20 with a modifier
    /// of 1.5 arrives as 30.
    /// </summary>
    public void ApplyShockDamage(Vector3 origin, IRangedDamageProvider sender, FightingGameActor receiver, float shockDamageModifier)
    {
        if (IsHeroKnockedOut)
            return;
        receiver.OnReceivedShockDamage(sender.GetRangedDamage() * shockDamageModifier, origin);
    }

    /// <summary>
    /// The sender is null when the effect has no owner, and is passed on as it is.
    /// </summary>
    public void HandleAreaOfEffectDamageOverTime(FightingGameActor receiver, FightingGameActor? sender, DamageOverTimeId id)
    {
        if (IsHeroKnockedOut)
            return;
        _damageOverTimeManager.ApplyDamageOverTime(sender, receiver, id);
    }

    /// <summary>Only monsters are pushed (through their queued knockback); other actors are left alone.</summary>
    public void HandleAoeKnockback(Vector3 position, FightingGameActor actor, float power)
    {
        if (actor is not IMonsterActorFacade monster)
            return;
        var direction = actor.targetPosition - position;
        var length = direction.Length();
        // Only the direction is kept, so distance does not weaken the push: an offset of (3, 4, 0)
        // gives (0.6, 0.8, 0). An actor exactly on the centre gets a zero direction instead of a
        // division by zero.
        monster.OnAoeKnockback(length > 0f ? direction / length : Vector3.Zero, power);
    }

    public void ApplyDamageOverTimeTickDamage(FightingGameActor target, float tickDamage, DamageOverTimeSettings setting)
    {
        // Damage over time outlasts the hit that caused it, so the hero may be down by the time a
        // tick comes; the tick is then dropped along with its number.
        if (IsHeroKnockedOut)
            return;
        _damageTextManager.OnReceivedDamageOverTimeTickDamage(target, tickDamage, setting);
        target.OnReceivedDamageOverTimeTick(tickDamage, setting);
    }

    /// <summary>The developer command: only the instant-kill flag, no bullet; the monster's own handling kills it.</summary>
    public void InstaKill(FightingGameActor monster)
    {
        var damage = new Damage(0f, 0f, 0f, 0f, false, true, false, false, 0f, 0f, 0f);
        // With no source to measure from, the contact is the monster's own position and a fixed
        // direction along x.
        var contact = new ContactInfo(monster.Transform.Position, Vector3.UnitX);
        monster.OnBulletHit(new BulletHitData(damage, monster, null, null, null, contact, default));
    }

    // Every splash shows its number before the receiver takes it.
    private void ResolveSplash(FightingGameActor receiver, ISplashDamageProvider provider)
    {
        var damage = CalculateSplashDamage(receiver, provider);
        // One origin serves both the contact and the record, so the push direction and the stored
        // centre agree.
        var origin = provider.GetSplashDamageOrigin();
        var contact = CalculateContactInfo(origin, receiver);
        var record = new SplashHitData(origin, contact, damage, receiver);
        _damageTextManager.OnSplashDamageHit(record);
        receiver.OnSplashDamageHit(record);
    }
}
