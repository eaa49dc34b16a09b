using _Wickerby.Scripts.Core;

namespace Game.Tests.Support.Combat;

/// <summary>A splash of fixed damage from the world's origin.</summary>
internal sealed class FixedSplash(float damage) : ISplashDamageProvider
{
    public float GetSplashDamage() => damage;

    public System.Numerics.Vector3 GetSplashDamageOrigin() => System.Numerics.Vector3.Zero;
}
