namespace _Wickerby.Scripts.Core.DeathAreaOfEffect;

/// <summary>The effect a world binds to one area-effect type.</summary>
public sealed class DeathAreaOfEffectSettings
{
    public DeathAreaOfEffectType type;
    public AreaOfEffectTemplate? effectTemplate;
}
