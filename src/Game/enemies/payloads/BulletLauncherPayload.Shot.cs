/*
 * Holds the settings and the spent state of one shot in a launcher's volley. The launcher calls
 * Init when it first finds a spawner, Reset and SetDamageModifier at each of its spawns, then each
 * frame asks CanFire with the seconds since the spawn and calls Fire when it may.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

public sealed partial class BulletLauncherPayload
{
    /// <summary>One bullet of the volley: its kind, where it starts, which way and how fast it flies, when and how hard.</summary>
    public sealed class Shot
    {
        public const float DefaultSpeed = 60f;
        public const float DefaultBaseDamage = 20f;

        public BulletId? bulletId;
        public Transform? origin;
        public DirectionProvider direction = new() { directionMode = DirectionProvider.DirectionMode.FirePoint };
        public float speed = DefaultSpeed;
        public float delay;
        public float baseDamage = DefaultBaseDamage;
        private float _damageModifier = 1f;
        private MonsterBulletSpawner? _bulletSpawner;

        public bool IsDepleted { get; set; }

        public float DamageModifier => _damageModifier;

        public void Init(MonsterBulletSpawner? spawner) => _bulletSpawner = spawner;

        public void Reset() => IsDepleted = false;

        /// <summary>
        /// The bound is inclusive and tested once a frame: with a delay of 0.5 and frames at 0.4
        /// and 0.6, the shot leaves at 0.6.
        /// </summary>
        public bool CanFire(float t) => !IsDepleted && t >= delay;

        /// <summary>The shot is spent whether or not the spawner gives a bullet.</summary>
        public MonsterBullet? Fire()
        {
            // Marked before the spawn is tried: the launcher returns to its pool only once all
            // shots are spent, so one that gets no bullet must not hold it back or be retried each
            // frame.
            IsDepleted = true;
            if (_bulletSpawner?.Spawn(bulletId) is not { } bullet)
                return null;
            if (origin is not null)
                bullet.Transform.Position = origin.Position;
            // Multiplied at firing, so a base of 20 with a modifier of 1.5 gives 30, and a setter
            // called before the shot leaves still counts.
            bullet.SetRangedDamage(baseDamage * _damageModifier);
            bullet.SetDirectionAndSpeed(direction.GetDirection(), speed);
            return bullet;
        }

        public void SetBulletId(BulletId id) => bulletId = id;

        public void SetDamageModifier(float modifier) => _damageModifier = modifier;

        public void SetDamage(float damage) => baseDamage = damage;

        public void SetSpeed(float value) => speed = value;

        public void SetOrigin(Transform value) => origin = value;

        public void SetFirePointDirectionTransform(Transform firePoint) => direction.firePoint = firePoint;

        public void SetDegreesOffset(float degrees) => direction.SetOffset(degrees);

        /// <summary>The shot's direction for tests and views.</summary>
        public Vector2 Direction => direction.GetDirection();
    }
}
