/*
 * Tracks running visuals in a two-level map, from actor to kind to visual. CreateDotGfx takes a
 * visual from the spawner and registers it, RenewDotGfx passes a repeated application on to it,
 * and OnDotComplete unregisters it and disposes it. An actor's inner map is dropped once it is
 * empty, so the outer dictionary does not hold on to actors whose effects have ended.
 */
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.DamageOverTime;

/// <summary>One visual per actor and kind while the kind's element runs. A kind without a template shows none.</summary>
public sealed class DamageOverTimeGfxManager
{
    private readonly DamageOverTimeGfxSpawner _spawner;
    private readonly Log _log;
    private readonly Dictionary<FightingGameActor, Dictionary<DamageOverTimeId, DamageOverTimeGfxBehaviour>> activeDotGfx = new();

    public DamageOverTimeGfxManager(DamageOverTimeGfxSpawner spawner, Log log)
    {
        _spawner = spawner;
        _log = log;
    }

    public DamageOverTimeGfxBehaviour? GetGfx(FightingGameActor actor, DamageOverTimeId id) =>
        activeDotGfx.TryGetValue(actor, out var map) && map.TryGetValue(id, out var gfx) ? gfx : null;

    public void CreateDotGfx(FightingGameActor actor, DamageOverTimeId id, DamageOverTimeSettingsList settings)
    {
        if (!activeDotGfx.TryGetValue(actor, out var map))
            activeDotGfx[actor] = map = new Dictionary<DamageOverTimeId, DamageOverTimeGfxBehaviour>();
        // A second create for the same kind keeps the running visual and only logs; repeats belong
        // in RenewDotGfx.
        if (map.ContainsKey(id))
        {
            _log.Error("already contains dot gfx with id " + id.name);
            return;
        }

        var gfx = _spawner.Spawn(id);
        if (gfx is null)
        {
            // The inner map may have been added just above for this call, but it stays if another
            // kind is still showing.
            if (map.Count == 0)
                activeDotGfx.Remove(actor);
            return;
        }

        gfx.Init(actor, settings.Get(id));
        map[id] = gfx;
    }

    public void RenewDotGfx(FightingGameActor actor, DamageOverTimeId id) => GetGfx(actor, id)?.Renew();

    public void OnDotComplete(FightingGameActor actor, DamageOverTimeId id)
    {
        // A kind that has no visual, or was already completed, ends here without effect.
        if (!activeDotGfx.TryGetValue(actor, out var map) || !map.Remove(id, out var gfx))
            return;
        gfx.Dispose();
        if (map.Count == 0)
            activeDotGfx.Remove(actor);
    }
}
