using System.Numerics;
using Engine.Effects;
using Engine.Injection.Pools;
using Engine.Runtime;

namespace Game.EffectSystem;

/// <summary>
/// A pooled particle effect: spawned at a point (optionally following a target), it returns to its pool
/// when its particles stop. Inactive in the pool, then used and playing, then back by <see cref="Despawn"/>,
/// by the end of its particles (when <see cref="autoReturnToPool"/>) or by the pool's owner; each return
/// resets it. The placement on spawn is the pool's (<see cref="Pool"/>).
/// </summary>
public class MonoEffect : Component, IPoolable<Vector3, Quaternion, Transform?>, IParticleStoppedListener
{
    public Vector3 offset;
    public float cullingZonePadding;
    public bool useOffsetScaling = true;
    public bool useRotationScaling;
    public bool useRotation = true;
    public bool autoReturnToPool = true;
    public Vector3 runtimeOffset;
    public Pool? pool;
    public bool isUsed;
    public bool isPlaying;
    public Quaternion initialRotation = Quaternion.Identity;
    public Transform? target;

    public float CullingZonePadding => cullingZonePadding;

    public ParticleEffect? Particles => GetComponent<ParticleEffect>();

    public override void OnLateUpdate()
    {
        if (target is not null)
            Transform.Position = target.Position + runtimeOffset;
    }

    public virtual void SetPaletteIndex(int index)
    {
    }

    public void Play() => isPlaying = true;

    public void Stop(bool interrupted)
    {
        isPlaying = false;
        Particles?.Stop();
    }

    public void PlayCancelledAudio()
    {
    }

    /// <summary>Returns the effect to its pool; an effect not in use stays as it is.</summary>
    public void Despawn()
    {
        if (isUsed && pool is not null)
            pool.Despawn(this);
    }

    public virtual void OnSpawned()
    {
        isUsed = true;
        isPlaying = true;
    }

    public virtual void OnDespawned()
    {
        if (Particles is { } particles)
        {
            particles.Stop(clear: true);
            particles.Clear();
        }

        autoReturnToPool = true;
        isUsed = false;
        isPlaying = false;
        target = null;
    }

    void IPoolable<Vector3, Quaternion, Transform?>.OnSpawned(Vector3 position, Quaternion rotation, Transform? followed, IMemoryPool memoryPool) => OnSpawned();

    public void OnParticleSystemStopped(ParticleEffect effect)
    {
        if (autoReturnToPool && pool is not null && SceneObject.ActiveInHierarchy && isUsed)
            pool.Despawn(this);
        isPlaying = false;
    }

    /// <summary>The pool of an effect: spawned with a position, a rotation and a target to follow (or none).</summary>
    public class Pool : MemoryPool<Vector3, Quaternion, Transform?, MonoEffect>
    {
        public float cullingZonePadding;

        public int AssetId { get; private set; }

        public void SetAssetId(int id) => AssetId = id;

        protected override void OnCreated(MonoEffect item)
        {
            item.pool = this;
            item.SceneObject.SetActive(false);
            cullingZonePadding = item.cullingZonePadding;
        }

        /// <summary>
        /// Places the effect before it wakes: the offset is mirrored for a target facing left (negative x
        /// scale) when asked, and turned by the spawn rotation when it is used; a left-facing target may also
        /// turn the effect half round about the up axis.
        /// </summary>
        protected override void OnSpawning(MonoEffect item, Vector3 position, Quaternion rotation, Transform? followed)
        {
            item.target = followed;
            item.runtimeOffset = item.offset;
            item.Transform.Rotation = item.initialRotation;
            var flip = Quaternion.Identity;
            if (followed is not null && followed.LocalScale.X < 0f)
            {
                if (item.useOffsetScaling)
                    item.runtimeOffset = -item.runtimeOffset;
                if (item.useRotationScaling)
                    flip = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            }

            var r = item.useRotation ? rotation * flip : flip;
            var w = item.useRotation ? rotation : Quaternion.Identity;
            item.runtimeOffset = Vector3.Transform(item.runtimeOffset, w);
            item.Transform.Position = position + item.runtimeOffset;
            item.Transform.Rotation = item.Transform.Rotation * r;
        }
    }
}
