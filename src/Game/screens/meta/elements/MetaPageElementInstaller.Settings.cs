using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

public sealed partial class MetaPageElementInstaller
{
    /// <summary>The element states: the state configurations and the overrides that choose among them.</summary>
    public sealed class Settings : ContentAsset
    {
        public MetaPageElemenetStateConfigCollection milestoneConfigCollection = null!;
        public MetaPageElementOverrideCollection metaPageElementOverrideCollection = null!;
    }
}
