using System.Numerics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>One muzzle of a launcher: its kind, where it sits on the gun and its turn from the gun's forward, in degrees.</summary>
public sealed class WeaponFirePointSettings
{
    public PlayerWeaponFirePointType type;
    public Vector2 offset = new(0.9f, 0f);
    public float angle;
}
