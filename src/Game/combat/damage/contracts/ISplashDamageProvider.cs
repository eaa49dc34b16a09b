using System.Numerics;

namespace _Wickerby.Scripts.Core;

/// <summary>A splash source: payloads, shockwave elements and explosions.</summary>
public interface ISplashDamageProvider
{
    float GetSplashDamage();

    Vector3 GetSplashDamageOrigin();
}
