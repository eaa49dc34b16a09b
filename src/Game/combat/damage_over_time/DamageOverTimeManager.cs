using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.DamageOverTime;
using _Wickerby.Scripts.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Keeps one running element per target actor and kind, renews it when the kind is applied again, ticks
/// them all once per frame (from the damage manager's tick) and ends them. Elements only tick while the
/// hero has hit points. A pooled actor that despawns must be cleared (<see cref="ClearActor"/>), or its
/// next life would start with the burn of its last one.
/// </summary>
public sealed class DamageOverTimeManager
{
    private readonly DamageOverTimeSettingsList _dotSettings;
    private readonly DamageOverTimeGfxManager _gfxManager;
    private readonly List<FightingGameActor> _actorsToClear = new();
    private readonly List<DamageOverTimeId> _damageOverTimeIdsToClear = new();
    private readonly Dictionary<FightingGameActor, Dictionary<DamageOverTimeId, DamageOverTimeElement>> activeDots = new();
    private readonly IPlayerView _playerView;
    private readonly Log _log;
    private readonly List<FightingGameActor> _despawnedDuringUpdate = new();
    private bool _isUpdating;

    public DamageOverTimeManager(DamageOverTimeSettingsList dotSettings, DamageOverTimeGfxManager gfxManager, IPlayerView playerView, Log log)
    {
        _dotSettings = dotSettings;
        _gfxManager = gfxManager;
        _playerView = playerView;
        _log = log;
    }

    public int ActiveActorCount => activeDots.Count;

    public DamageOverTimeElement? GetElement(FightingGameActor actor, DamageOverTimeId id) =>
        activeDots.TryGetValue(actor, out var map) && map.TryGetValue(id, out var element) ? element : null;

    /// <summary>From area effects through the damage manager; the sender is not used.</summary>
    public void ApplyDamageOverTime(FightingGameActor? sender, FightingGameActor receiver, DamageOverTimeId id) => Apply(receiver, id);

    public void HandleDamageOverTimeFromBullet(BulletHitData hitData)
    {
        var ids = hitData.dotData.damageOverTimeIds;
        if (ids is null)
            return;
        foreach (var id in ids)
            Apply(hitData.gameActor, id);
    }

    /// <summary>The hero's tick damage of the kind; the provider is not used.</summary>
    public float CalculateTickDamage(IRangedDamageProvider? provider, DamageOverTimeId id) => _playerView.GetTickDamage(id);

    public void ManualUpdate(DamageManager damageManager, float deltaTime)
    {
        if (_playerView.PlayerMovementController.GetHitPoints() <= 0f)
            return;
        _isUpdating = true;
        try
        {
            foreach (var (actor, elements) in activeDots)
            {
                foreach (var (id, element) in elements)
                {
                    element.Tick(damageManager, deltaTime);
                    if (element.IsComplete())
                    {
                        _damageOverTimeIdsToClear.Add(id);
                        _gfxManager.OnDotComplete(actor, id);
                    }
                }

                foreach (var id in _damageOverTimeIdsToClear)
                    elements.Remove(id);
                _damageOverTimeIdsToClear.Clear();
                if (elements.Count == 0)
                    _actorsToClear.Add(actor);
            }
        }
        finally
        {
            _isUpdating = false;
        }

        foreach (var actor in _actorsToClear)
            activeDots.Remove(actor);
        _actorsToClear.Clear();
        foreach (var actor in _despawnedDuringUpdate)
            ClearActor(actor);
        _despawnedDuringUpdate.Clear();
    }

    /// <summary>Ends every element and visual of the actor (a pooled actor leaving play). Safe during a tick.</summary>
    public void ClearActor(FightingGameActor actor)
    {
        if (_isUpdating)
        {
            _despawnedDuringUpdate.Add(actor);
            return;
        }

        if (!activeDots.Remove(actor, out var elements))
            return;
        foreach (var id in elements.Keys)
            _gfxManager.OnDotComplete(actor, id);
    }

    private void Apply(FightingGameActor receiver, DamageOverTimeId id)
    {
        if (activeDots.TryGetValue(receiver, out var elements) && elements.TryGetValue(id, out var running))
        {
            running.Renew();
            _gfxManager.RenewDotGfx(receiver, id);
            return;
        }

        var settings = _dotSettings.Get(id);
        if (settings is null)
            return;
        if (elements is null)
            activeDots[receiver] = elements = new Dictionary<DamageOverTimeId, DamageOverTimeElement>();
        elements[id] = new DamageOverTimeElement(settings, CalculateTickDamage(null, id), receiver, _log);
        _gfxManager.CreateDotGfx(receiver, id, _dotSettings);
    }
}
