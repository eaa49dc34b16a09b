using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Tests of a scene object's physics layer.</summary>
public static class LayerHelper
{
    public static bool IsOnLayer(SceneObject o, int layer) => o.Layer == layer;

    public static bool IsPlayer(SceneObject o) => o.Layer == LayerConstants.Player;

    /// <summary>A monster, also while it is being knocked back (layer 19).</summary>
    public static bool IsMonster(SceneObject o) => o.Layer is LayerConstants.Enemies or LayerConstants.KnockedbackEnemies;

    public static bool IsLevel(SceneObject o) => o.Layer == LayerConstants.Level;

    public static bool IsDestructiblePlatform(SceneObject o) => o.Layer == LayerConstants.LevelDestructiblePlatforms;

    /// <summary>Level, destructible platforms and the default layer; one-way platforms are not solid.</summary>
    public static bool IsSolid(SceneObject o) => IsSolidLayer(o.Layer);

    public static bool IsSolidLayer(int layer) =>
        layer is LayerConstants.Level or LayerConstants.LevelDestructiblePlatforms or LayerConstants.Default;

    public static bool IsOnDefaultLayer(SceneObject o) => o.Layer == LayerConstants.Default;

    public static int GetLevelMask(bool includeOneWayTiles, bool includeDestructibleTiles)
    {
        var mask = LayerConstants.LevelMask;
        if (includeOneWayTiles)
            mask |= LayerConstants.LevelOneWayPlatformsMask;
        if (includeDestructibleTiles)
            mask |= LayerConstants.LevelDestructiblePlatformsMask;
        return mask;
    }
}
