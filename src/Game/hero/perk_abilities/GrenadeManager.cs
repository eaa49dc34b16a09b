using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A grenade thrower that throws nothing: the game keeps it as an empty hook.</summary>
public sealed class GrenadeManager : Component
{
    public void Spawn(Vector3 position, Vector2 velocity)
    {
    }

    public void Handle(_Wickerby.Scripts.Core.Enemy.Weapon.DynamicFireConfig config)
    {
    }
}
