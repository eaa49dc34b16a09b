using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.DamageOverTime;

/// <summary>The visual template of each kind of damage over time; a kind without one shows none.</summary>
public sealed class DamageOverTimeGfxSettings : ContentAsset
{
    public GfxDamageOverTimeSetting[] settings = [];

    public sealed class GfxDamageOverTimeSetting
    {
        public DamageOverTimeId? id;
        public DamageOverTimeGfxTemplate? gfxTemplate;
    }
}
