using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// Flashes the screen's edges when the hero is hit: the edge glow starts at <see cref="peakAlpha"/> and fades over
/// <see cref="fadeSeconds"/> of game time; every hit starts it again from the top.
/// </summary>
public sealed class UITakeDamageVignette : Component
{
    public float peakAlpha = 0.6f;
    public float fadeSeconds = 0.45f;

    public CanvasGroup group = null!;

    private PlayerMovementController? _pmc;
    private Action? onHit;
    private float left;

    /// <summary>Seconds since the last hit's flash began, or -1 when none runs.</summary>
    public float Playing => left > 0f ? fadeSeconds - left : -1f;

    public void Construct([InjectOptional] PlayerView? playerView)
    {
        _pmc = playerView?.Controller;
        if (_pmc is not null)
            _pmc.onHit += onHit = OnPlayerTookDamage;
    }

    public void OnPlayerTookDamage()
    {
        left = fadeSeconds;
        group.alpha = peakAlpha;
    }

    public override void OnUpdate()
    {
        if (left <= 0f)
            return;
        left = MathF.Max(0f, left - Time.DeltaTime);
        group.alpha = peakAlpha * (left / fadeSeconds);
    }

    public override void OnDestroy()
    {
        if (_pmc is not null && onHit is not null)
            _pmc.onHit -= onHit;
    }
}
