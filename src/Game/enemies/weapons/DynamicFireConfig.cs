namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Data only: the hero's grenade code accepts one and does nothing with it.</summary>
public sealed class DynamicFireConfig
{
}
