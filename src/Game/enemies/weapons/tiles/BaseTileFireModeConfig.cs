namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>The settings of one way a cell fires.</summary>
public class BaseTileFireModeConfig
{
    public virtual bool CanFire() => true;

    /// <summary>Nothing asks it.</summary>
    public virtual bool IsDone() => true;
}
