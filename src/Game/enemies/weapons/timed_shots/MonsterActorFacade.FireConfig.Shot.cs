using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Enemy.Grunt;
using _Wickerby.Scripts.Core.Enemy.Model;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

public sealed partial class MonsterActorFacade
{
    public sealed partial class FireConfig
    {
        /// <summary>
        /// One bullet of a volley: where it starts, which way it flies (<see cref="AimMode"/>), its speed, and its
        /// muzzle flash and sound. A positive offset turns counter-clockwise when the monster faces right and
        /// clockwise when it faces left.
        /// </summary>
        public sealed partial class Shot
        {
            public MonsterBulletSpawner? _bulletSpawner;
            public LineOfSightManager? _lineOfSightManager;
            public BulletId? bulletId;
            public bool useMonsterWeaponProp;
            public Transform? firePoint;

            /// <summary>The fire point's object below the monster's root ("Gun/Fire Point"), found at the first shot; empty for the root.</summary>
            public string firePointPath = "";
            public MonsterWeaponPropController? monsterWeaponPropController;
            public AimMode aimMode;
            public Vector2 worldDirection = new(0f, 1f);
            public bool useOffset;
            public float degreesOffset;
            public float delay;
            public float baseSpeed = 20f;
            public ShotEffect shotEffect;
            public HVEnemyWeaponProp? hvEnemyWeaponProp;

            /// <summary>The muzzle flash's object below the monster's root, for <see cref="ShotEffect.HVEnemyWeaponProp"/>.</summary>
            public string hvEnemyWeaponPropPath = "";
            public bool hasAudioEvent;
            public AudioEvent shotTriggerAudioEvent = new();
            public bool depleted;
            public MonsterActorFacade? _monsterActorFacade;

            /// <summary>The prop's muzzle when the shot uses the prop, else its own fire point (the monster's centre when it has none).</summary>
            public Transform FirePoint
            {
                get
                {
                    var monster = _monsterActorFacade ?? throw new InvalidOperationException("A shot fires only after Init.");
                    if (useMonsterWeaponProp)
                    {
                        monsterWeaponPropController ??= monster.GetComponent<MonsterWeaponPropController>();
                        if (monsterWeaponPropController?.FirePoint is { } muzzle)
                            return muzzle;
                    }

                    return OwnFirePoint(monster);
                }
            }

            public void Init(MonsterActorFacade monster, MonsterBulletSpawner? bulletSpawner, LineOfSightManager? lineOfSightManager)
            {
                _monsterActorFacade = monster;
                _bulletSpawner = bulletSpawner;
                _lineOfSightManager = lineOfSightManager;
            }

            public bool CanFire(float time) => !depleted && time >= delay;

            public void NormalizeWorldDirection() => worldDirection = worldDirection.LengthSquared() > 0f ? Vector2.Normalize(worldDirection) : worldDirection;

            public void Fire()
            {
                depleted = true;
                var monster = _monsterActorFacade ?? throw new InvalidOperationException("A shot fires only after Init.");
                var p = FirePoint;
                // A kind without a pool is logged by the spawner; the shot is spent all the same.
                if (_bulletSpawner?.Spawn(bulletId) is not { } bullet)
                    return;
                bullet.SetRangedDamage(monster.GetRangedDamage());
                bullet.Transform.Position = p.Position;
                bullet.SetDirectionAndSpeed(Direction(monster, p, bullet), baseSpeed);
                if (shotEffect == ShotEffect.HVEnemyWeaponProp)
                {
                    hvEnemyWeaponProp ??= Find(monster, hvEnemyWeaponPropPath)?.GetComponent<HVEnemyWeaponProp>();
                    hvEnemyWeaponProp?.Fire();
                }

                if (hasAudioEvent)
                    monster.Runtime.Audio.PostEvent(shotTriggerAudioEvent.Id, monster.SceneObject);
            }

            private Vector2 Direction(MonsterActorFacade monster, Transform p, MonsterBullet bullet)
            {
                float f = monster.GetFacingModifier();
                switch (aimMode)
                {
                    case AimMode.WorldDirection:
                        return worldDirection;
                    case AimMode.FirePointDirection:
                        return Offset(Right(p), f);
                    case AimMode.HalvaneCharacterFirePointDirection:
                        return f * Offset(Right(OwnFirePoint(monster)), f);
                    case AimMode.DirectTowardsPlayer:
                        var toHero = _lineOfSightManager?.DirectionToPlayerFrom(bullet.Transform) ?? Vector2.Zero;
                        // Normalised here: the sight service hands the plain difference, and the speed must not grow with the distance.
                        return Offset(toHero.LengthSquared() > 0f ? Vector2.Normalize(toHero) : Vector2.Zero, f);
                    default:
                        throw new ArgumentOutOfRangeException(nameof(aimMode), aimMode, "unknown aim mode");
                }
            }

            private Vector2 Offset(Vector2 d, float facing) => useOffset ? Rotate(d, facing * degreesOffset) : d;

            private Transform OwnFirePoint(MonsterActorFacade monster) => firePoint ??= Find(monster, firePointPath)?.Transform ?? monster.Transform;

            private static SceneObject? Find(MonsterActorFacade monster, string path) => Engine.Behaviour.GraphComponentBinding.Find(monster.SceneObject, path);

            private static Vector2 Right(Transform t)
            {
                var r = t.Right;
                return new Vector2(r.X, r.Y);
            }

            /// <summary>Counter-clockwise by <paramref name="degrees"/>.</summary>
            internal static Vector2 Rotate(Vector2 v, float degrees)
            {
                float radians = degrees * (MathF.PI / 180f);
                float c = MathF.Cos(radians), s = MathF.Sin(radians);
                return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
            }
        }
    }
}
