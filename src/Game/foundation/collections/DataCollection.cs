using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Utils;

/// <summary>Configuration looked up by id. Each concrete collection stores its own pairs and decides the look-up.</summary>
public abstract class DataCollection<T, TU> : ContentAsset
    where T : AbstractId
{
    /// <summary>The item for the id, or none when the collection has nothing for it.</summary>
    public abstract TU? Get(T id);
}
