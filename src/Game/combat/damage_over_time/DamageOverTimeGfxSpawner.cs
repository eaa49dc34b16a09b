using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core.DamageOverTime;

/// <summary>Spawns the visual of a kind from that kind's pool; a later equal id overwrites an earlier one.</summary>
public sealed class DamageOverTimeGfxSpawner
{
    private readonly Dictionary<DamageOverTimeId, DamageOverTimeGfxBehaviour.Factory> _dictionary = new();

    public DamageOverTimeGfxSpawner(List<DamageOverTimeId> ids, List<DamageOverTimeGfxBehaviour.Factory> factories)
    {
        for (var i = 0; i < ids.Count && i < factories.Count; i++)
            _dictionary[ids[i]] = factories[i];
    }

    public bool HasGfx(DamageOverTimeId id) => _dictionary.ContainsKey(id);

    /// <summary>A new visual of the kind, or null for a kind without a template.</summary>
    public DamageOverTimeGfxBehaviour? Spawn(DamageOverTimeId id) =>
        _dictionary.TryGetValue(id, out var factory) ? factory.Create() : null;
}
