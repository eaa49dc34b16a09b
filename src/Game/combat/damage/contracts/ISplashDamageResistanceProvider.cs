namespace _Wickerby.Scripts.Core;

/// <summary>A receiver's resistance against splashes.</summary>
public interface ISplashDamageResistanceProvider
{
    float GetSplashDamageResistance();
}
