namespace _Wickerby.Scripts.Core;

/// <summary>The damage of an actor's or a bullet's shots.</summary>
public interface IRangedDamageProvider
{
    float GetRangedDamage();
}
