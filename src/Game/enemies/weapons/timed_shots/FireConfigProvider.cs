/*
 * Lets a monster's weapon fire a scripted volley by passing each step of the firing cycle to one
 * FireConfig. Construct has to come first, because a shot that fires before Init throws; StartFire
 * then rewinds the clock and rearms the shots, and UpdateFire advances it.
 */
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Timed shots as a weapon (<see cref="MonsterActorFacade.FireConfig"/>); it may always start.</summary>
public sealed class FireConfigProvider : BaseFireConfigProvider
{
    public MonsterActorFacade.FireConfig _fireConfig = new();
    public MonsterActorFacade? _monster;

    public void Construct([InjectOptional] MonsterBulletSpawner? bulletSpawner, [InjectOptional] LineOfSightManager? lineOfSightManager)
    {
        // A monster already set is kept; the parents are searched only when the field is null.
        _monster ??= GetComponentInParent<MonsterActorFacade>(includeInactive: true)
            ?? throw new InvalidOperationException($"The weapon \"{Name}\" is on no monster.");
        _fireConfig.Init(_monster, bulletSpawner, lineOfSightManager);
    }

    public override void StartFire() => _fireConfig.Reset();

    public override void UpdateFire() => _fireConfig.Update();

    /// <summary>
    /// Also true at once when the volley has no shots.
    /// </summary>
    public override bool IsDoneFiring() => _fireConfig.IsComplete();

    public override bool CanFire() => true;
}
