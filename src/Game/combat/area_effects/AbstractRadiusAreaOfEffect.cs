using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.AreaOfEffect;

/// <summary>Acts once on every monster (normal or knocked back) within <see cref="radius"/>; the hero and tiles are never reached.</summary>
public abstract class AbstractRadiusAreaOfEffect : DeathAreaOfEffectBehaviour
{
    public const int ReachMask = LayerConstants.EnemiesMask | LayerConstants.KnockedbackEnemyMask;

    public float radius = 5f;
    public float knockbackPower = 40f;
    private Action<FightingGameActor>? _apply;

    public override void OnFirstFrame()
    {
        _apply ??= ApplyAreaOfEffect;
        RaycastHelper.OverlapCirlceAllOfType(Transform.Position2D, radius, ReachMask, _apply);
    }

    public abstract void ApplyAreaOfEffect(FightingGameActor actor);
}
