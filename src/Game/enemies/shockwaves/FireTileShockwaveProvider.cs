using _Wickerby.Scripts.Core.Enemy.Shockwave;
using _Wickerby.Scripts.Core.Level;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A slamming monster's shockwave: firing sends its config's wave from the monster's cell through its room's
/// tiles, hurting for 20 × the current room's splash modifier.
/// </summary>
public sealed class FireTileShockwaveProvider : Component
{
    public const float BaseSplashDamage = 20f;

    public TileShockwaveConfig? config;
    public MonsterActorFacade _monster = null!;

    private ShockwaveRunner? _shockwaveRunner;
    private WorldManager? _worldManager;

    public void Construct([Engine.Injection.InjectOptional] ShockwaveRunner? shockwaveRunner, [Engine.Injection.InjectOptional] WorldManager? worldManager)
    {
        _shockwaveRunner = shockwaveRunner;
        _worldManager = worldManager;
    }

    public Engine.Tiles.Grid? Grid => _monster.GetTileManager()?.Grid;

    public TileManager? Tilemanager => _monster.GetTileManager();

    /// <summary>Nothing happens for a monster that stands in no room or a run without the runner.</summary>
    public void Fire()
    {
        if (config is null || _shockwaveRunner is null || Tilemanager is not { } tiles)
            return;
        var modifier = _worldManager?.CurrentLevel?.GetDifficulty()?.MonsterModifiers.splashDamage ?? 1f;
        _shockwaveRunner.FireShockwave(new TileShockwaveRuntimeData(_monster.GetTilePosition(), tiles, config, modifier * BaseSplashDamage));
    }
}
