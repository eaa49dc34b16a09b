using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's colliders against level geometry: the alive and knocked-out colliders, and the alive
/// collider's layer, which decides whether one-way platforms carry the hero (16 carries, 17 drops
/// through). The layer is written every frame by the hero controller.
/// </summary>
public sealed class PlayerLevelCollisionController : Component
{
    /// <summary>After a crouch ends, one-way platforms stay ignored this long (seconds of game time).</summary>
    public const float IgnoreAfterCrouch = 0.2f;

    public Collider aliveCollider = null!;
    public Collider knockedOutCollider = null!;
    public Collider[] _colliders = [];
    public float ignoreUntil = float.NegativeInfinity;

    public void SetColliderActive(Collider collider)
    {
        foreach (var c in _colliders)
            c.Enabled = ReferenceEquals(c, collider);
    }

    public void SetAliveColliderActive() => SetColliderActive(aliveCollider);

    public void SetKnockedOutColliderActive() => SetColliderActive(knockedOutCollider);

    public void DisableAllColliders()
    {
        foreach (var c in _colliders)
            c.Enabled = false;
    }

    public void SetCollisionsEnabled(bool enabled) => SceneObject.SetActive(enabled);

    public void SetIgnoreOneWayPlatforms(bool ignore) =>
        aliveCollider.SceneObject.Layer = ignore ? LayerConstants.LevelActorIgnoreOneWayPlatforms : LayerConstants.LevelActor;

    /// <summary>True while the alive collider is on the layer that drops through one-way platforms.</summary>
    public bool IsIgnoringOneWayPlatforms() => aliveCollider.SceneObject.Layer == LayerConstants.LevelActorIgnoreOneWayPlatforms;

    public void UpdateSetIgnoreOneWayPlatforms(bool crouching)
    {
        var now = Time.Time;
        if (crouching)
        {
            ignoreUntil = now + IgnoreAfterCrouch;
            SetIgnoreOneWayPlatforms(true);
        }
        else
        {
            SetIgnoreOneWayPlatforms(now < ignoreUntil);
        }
    }
}
