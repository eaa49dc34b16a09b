using Engine.Content;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// One weighted entry of a drop table. The consumed mark lives on the entry itself (the configuration's own
/// object), so a table built later over the same entries starts from their current marks.
/// </summary>
public class GenericConsumableDropTableItemSettings<T>
    where T : class
{
    public T item = null!;
    [NonNegative]
    [Finite]
    public float weight = 1f;
    public bool consumable = true;
    public bool isConsumed;
}
