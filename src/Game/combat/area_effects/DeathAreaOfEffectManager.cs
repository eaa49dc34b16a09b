using System.Numerics;
using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.DeathAreaOfEffect;

/// <summary>
/// Turns an area-effect type into a pooled effect at a point, owned by the hero. A monster's death sets
/// off <see cref="DeathAreaOfEffectType.Default"/> and then the hero's death perks; the hero's other
/// triggers set off only their perks' types. A type the world binds no effect to spawns nothing.
/// </summary>
public sealed class DeathAreaOfEffectManager
{
    private readonly DeathFx[] deathFxes;
    private readonly PerkManager _perkManager;
    private readonly IPlayerView _playerView;

    public DeathAreaOfEffectManager(
        List<DeathAreaOfEffectBehaviour.Factory> factories,
        List<DeathAreaOfEffectType> types,
        PerkManager perkManager,
        IPlayerView playerView)
    {
        var count = Math.Min(factories.Count, types.Count);
        deathFxes = new DeathFx[count];
        for (var i = 0; i < count; i++)
            deathFxes[i] = new DeathFx(factories[i], types[i]);
        _perkManager = perkManager;
        _playerView = playerView;
    }

    public void HandleDeathFx(Vector3 position)
    {
        HandleDeathFxType(DeathAreaOfEffectType.Default, position);
        HandleAOEFXIgnoreNone(position, _perkManager.GetDeathFxTypes());
    }

    public void HandleReloadFx(Vector3 position) => HandleAOEFXIgnoreNone(position, _perkManager.GetReloadFxTypes());

    public void HandleOutOfBulletsFx(Vector3 position) => HandleAOEFXIgnoreNone(position, _perkManager.GetOutOfBulletFxTypes());

    public void HandleLandedFx(Vector3 position) => HandleAOEFXIgnoreNone(position, _perkManager.GetLandedFxTypes());

    public void HandleInAirJumpFx(Vector3 position) => HandleAOEFXIgnoreNone(position, _perkManager.GetAirJumpFxTypes());

    public void HandleGroundJumpFx(Vector3 position) => HandleAOEFXIgnoreNone(position, _perkManager.GetGroundJumpFxTypes());

    public void HandleGrenadeExplosion(Vector3 position) => HandleAOEFXIgnoreNone(position, _perkManager.GetGrenadeFxTypes());

    /// <summary>One effect per type of the set, in the set's order; no default one.</summary>
    public void HandleAOEFXIgnoreNone(Vector3 position, HashSet<DeathAreaOfEffectType> types)
    {
        foreach (var type in types)
            HandleDeathFxType(type, position);
    }

    public void HandleDeathFxType(DeathAreaOfEffectType type, Vector3 position)
    {
        var fx = GetFxByType(type);
        if (fx is null)
            return;
        var effect = fx.factory.Create();
        effect.SetOwner(_playerView.PlayerMovementController);
        effect.Transform.Position = position;
    }

    public DeathFx? GetFxByType(DeathAreaOfEffectType type)
    {
        foreach (var fx in deathFxes)
        {
            if (fx.type == type)
                return fx;
        }

        return null;
    }

    /// <summary>The pool of one effect template and the type it answers.</summary>
    public sealed class DeathFx(DeathAreaOfEffectBehaviour.Factory factory, DeathAreaOfEffectType type)
    {
        public readonly DeathAreaOfEffectBehaviour.Factory factory = factory;
        public readonly DeathAreaOfEffectType type = type;
    }
}
