/*
 * Pairs an element's id with its state; the enclosing configuration finds it by reference, first
 * match first.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

public sealed partial class MetaPageElementStateConfig
{
    /// <summary>One element's state.</summary>
    public sealed class MetaPageElementConfig
    {
        public MetaPageElementId? elementId;
        public MetaPageElementState state;
    }
}
