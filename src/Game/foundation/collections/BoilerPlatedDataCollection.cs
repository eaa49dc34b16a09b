using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Utils;

/// <summary>
/// A collection of identifiable assets in authored order. Look-ups scan in that order and the first match
/// wins, so two items sharing an id resolve to the first.
/// </summary>
public abstract class BoilerPlatedDataCollection<T, TU> : DataCollection<T, TU>
    where T : AbstractId
    where TU : IdentifiableAsset<T>
{
    public List<TU> items = new();

    public IReadOnlyList<TU> Items => items;

    public int Count => items.Count;

    public override TU? Get(T id) => items.Find(item => ReferenceEquals(item.Id, id));

    public TU? GetFromShortId(string shortId) =>
        items.Find(item => string.Equals(item.Id?.ShortId, shortId, StringComparison.Ordinal));
}
