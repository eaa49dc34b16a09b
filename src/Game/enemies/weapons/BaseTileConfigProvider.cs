namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A weapon that fires from grid cells rather than from the monster.</summary>
public abstract class BaseTileConfigProvider : BaseFireConfigProvider
{
}
