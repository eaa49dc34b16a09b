using Engine.Content;

namespace _Wickerby.Data.Id;

/// <summary>A configuration asset that carries the id it is looked up by.</summary>
public abstract class IdentifiableAsset<T> : ContentAsset
    where T : AbstractId
{
    public T id = null!;

    public T Id => id;
}
