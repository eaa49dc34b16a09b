using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.DamageOverTime;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using Engine.Content;

/// <summary>
/// A world's damage over time and death effects (content/damage-over-time/data): the kinds' settings, their
/// visuals, and the area effect of each type.
/// </summary>
public sealed class DamageOverTimeData : ContentAsset
{
    public DeathAreaOfEffectSettings[] deathAreaOfEffects = [];
    public DamageOverTimeGfxSettings? damageOverTimeGfxSettings;
    public DamageOverTimeSettingsList damageOverTimeSettingsList = null!;
}
