using _Wickerby.Scripts.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.DamageOverTime;

/// <summary>The settings of every kind of damage over time a world knows.</summary>
public sealed class DamageOverTimeSettingsList : ContentAsset
{
    public DamageOverTimeSettings[] settings = [];

    /// <summary>The first settings of this kind, or null.</summary>
    public DamageOverTimeSettings? Get(DamageOverTimeId? id)
    {
        foreach (var setting in settings)
        {
            if (setting is not null && id is not null && ReferenceEquals(setting.DamageOverTimeId, id))
                return setting;
        }

        return null;
    }
}
