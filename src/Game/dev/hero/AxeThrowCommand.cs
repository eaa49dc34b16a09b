using _Wickerby.Scripts.Core.Enemy;
using Engine.Input;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A developer command: throws the hero's axe on <see cref="ThrowKey"/>, and in the axe demo by itself
/// whenever monsters are in the room and no axe is out (after <see cref="AutoThrowPauseSeconds"/>), since
/// nothing in play throws it.
/// </summary>
public sealed class AxeThrowCommand : Component
{
    public const string SceneName = "Axe Demo";
    public const Key ThrowKey = Key.T;
    public const float AutoThrowPauseSeconds = 2f;

    public bool autoThrow;

    private PlayerView view = null!;
    private MonsterRegistry monsters = null!;
    private ThrownAxe? lastThrown;
    private float idleSince = float.NegativeInfinity;

    public void Construct(PlayerView playerView, MonsterRegistry monsterRegistry)
    {
        view = playerView;
        monsters = monsterRegistry;
    }

    public bool IsAxeOut => lastThrown is { HasBeenDisposed: false };

    /// <summary>Throws an axe from the hero's target point; null when no monster is there to chase.</summary>
    public ThrownAxe? Throw()
    {
        var pmc = view.Controller;
        if (pmc.AxeManager?.HandleAxeThrow(pmc, pmc.target.Position) is { } axe)
            lastThrown = axe;
        return lastThrown;
    }

    public override void OnUpdate()
    {
        if (Runtime.Input.GetKeyDown(ThrowKey))
            Throw();
        if (!autoThrow)
            return;
        if (IsAxeOut || monsters.Count == 0)
        {
            idleSince = Time.Time;
            return;
        }

        if (Time.Time - idleSince >= AutoThrowPauseSeconds)
            Throw();
    }
}
