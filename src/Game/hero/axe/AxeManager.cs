using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Throws the axe: one from the pool at the origin, sent after every monster alive. With no monster nothing
/// is thrown. No step of play throws it yet; the developer command does.
/// </summary>
public sealed class AxeManager
{
    private readonly MonsterRegistry _monsterRegistry;
    private readonly ThrownAxe.AxeFactory _axeFactory;

    public AxeManager(MonsterRegistry monsterRegistry, ThrownAxe.AxeFactory axeFactory)
    {
        _monsterRegistry = monsterRegistry;
        _axeFactory = axeFactory;
    }

    /// <summary>The axe thrown, or null when there was nothing to throw it at.</summary>
    public ThrownAxe? HandleAxeThrow(PlayerMovementController hero, Vector3 origin)
    {
        if (_monsterRegistry.Count == 0)
            return null;
        var axe = _axeFactory.Create();
        axe.Transform.Position = origin;
        axe.Rb2d.Teleport(new Vector2(origin.X, origin.Y));
        axe.Init(hero, origin);
        return axe;
    }
}
