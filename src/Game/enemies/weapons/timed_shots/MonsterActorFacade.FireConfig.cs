using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Enemy;

public sealed partial class MonsterActorFacade
{
    /// <summary>
    /// A volley as an authored script of shots: each waits for its delay after <see cref="Reset"/> and then
    /// fires once. One long frame fires every shot that is due, in array order.
    /// </summary>
    public sealed partial class FireConfig
    {
        public float t;
        public Shot[] shots = [];
        public MonsterActorFacade? _monster;

        public void Init(MonsterActorFacade monster, MonsterBulletSpawner? bulletSpawner, LineOfSightManager? lineOfSightManager)
        {
            _monster = monster;
            foreach (var shot in shots)
                shot.Init(monster, bulletSpawner, lineOfSightManager);
        }

        public void Reset()
        {
            t = 0f;
            foreach (var shot in shots)
                shot.depleted = false;
        }

        public void Update()
        {
            t += _monster?.Time.DeltaTime ?? 0f;
            for (int i = 0; i < shots.Length; i++)
            {
                if (shots[i].CanFire(t))
                    shots[i].Fire();
            }
        }

        public bool IsComplete()
        {
            foreach (var shot in shots)
            {
                if (!shot.depleted)
                    return false;
            }

            return true;
        }
    }
}
