using _Wickerby.Data.Id;
using Engine.Injection.Pools;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A pooled special projectile. It is in the registry from its spawn to its despawn; disposing twice does
/// nothing. The pool's spawn raises <see cref="onSpawned"/> (so the grenade's model gets a new turn each throw).
/// </summary>
public abstract class SpecialBullet : Component, IPoolable, IDisposable
{
    public BulletId bulletId = null!;

    private IMemoryPool? _memoryPool;
    private bool _hasBeenDisposed = true;
    private SpecialBulletRegistry? _specialBulletRegistry;

    public event Action? onSpawned;

    public BulletId BulletId => bulletId;

    public bool HasBeenDisposed => _hasBeenDisposed;

    public void Construct(SpecialBulletRegistry specialBulletRegistry) => _specialBulletRegistry = specialBulletRegistry;

    public virtual void OnDespawned()
    {
        _specialBulletRegistry?.RemoveItem(this);
        _memoryPool = null;
    }

    public virtual void OnSpawned(IMemoryPool pool)
    {
        _memoryPool = pool;
        _hasBeenDisposed = false;
        _specialBulletRegistry?.AddItem(this);
        onSpawned?.Invoke();
    }

    public virtual void Dispose()
    {
        if (_hasBeenDisposed)
            return;
        _hasBeenDisposed = true;
        _memoryPool?.Despawn(this);
    }

    public abstract void Init(SpecialFirePoint firePoint);
}
