using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>The text pools of the kinds of damage over time; a kind without an entry shows no text.</summary>
public sealed class DamageOverTimeTextFactory
{
    private readonly Dictionary<DamageOverTimeId, AbstractDamageText.Factory> _dictionary = new();

    public DamageOverTimeTextFactory(List<DamageOverTimeId> ids, List<AbstractDamageText.Factory> factories)
    {
        for (var i = 0; i < ids.Count && i < factories.Count; i++)
            _dictionary[ids[i]] = factories[i];
    }

    /// <summary>A text from the kind's pool, or null for a kind without one.</summary>
    public AbstractDamageText? Spawn(DamageOverTimeId? id) =>
        id is not null && _dictionary.TryGetValue(id, out var factory) ? factory.Create() : null;
}
