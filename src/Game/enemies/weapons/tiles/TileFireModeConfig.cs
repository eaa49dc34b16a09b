namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A fire mode with the id of what it makes (a bullet kind, a spawn type, a payload).</summary>
public class TileFireModeConfig<T> : BaseTileFireModeConfig
    where T : class
{
    public T? id;
}
