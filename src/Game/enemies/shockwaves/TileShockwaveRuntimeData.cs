using _Wickerby.Scripts.Core.Level;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>What a fired wave and its elements carry: the slamming monster's cell, its room's tiles, the config and the splash damage.</summary>
public readonly struct TileShockwaveRuntimeData
{
    public readonly Vector3Int cellPosition;
    public readonly TileManager tileManager;
    public readonly TileShockwaveConfig config;
    public readonly float splashDamage;

    public TileShockwaveRuntimeData(Vector3Int cellPosition, TileManager tileManager, TileShockwaveConfig config, float splashDamage)
    {
        this.cellPosition = cellPosition;
        this.tileManager = tileManager;
        this.config = config;
        this.splashDamage = splashDamage;
    }
}
