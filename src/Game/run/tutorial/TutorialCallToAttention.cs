using System.Collections;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Tutorial;

/// <summary>
/// A tutorial room's prompt: once the room is in play and the hero has its controls, a control the player
/// has not used for <see cref="inactivitySecondsBeforeCallingToAttention"/> seconds of game time is
/// highlighted until it is used again. Never while the hero's input is off. A hero that has never used the
/// control counts from the moment its input came on, so the prompt waits its seconds before the first
/// highlight instead of showing at once. Runs for the life of the room.
/// </summary>
public abstract class TutorialCallToAttention : Component
{
    public LevelController _levelController = null!;
    public float inactivitySecondsBeforeCallingToAttention;

    protected PlayerView? _playerView;
    private float _watchingSince = float.NegativeInfinity;

    public void Construct(PlayerView playerView) => _playerView = playerView;

    public bool IsHighlighting { get; private set; }

    /// <summary>The game time the watched control was last used.</summary>
    protected abstract float LastUseTime { get; }

    public bool NeedsToCallToAction()
    {
        if (_playerView is not { } view || !view.IsPlayerInputEnabled())
            return false;
        return MathF.Max(LastUseTime, _watchingSince) + inactivitySecondsBeforeCallingToAttention < Time.Time;
    }

    public override void OnStart() => StartRoutine(CoCallToAttention());

    public IEnumerator CoCallToAttention()
    {
        while (true)
        {
            yield return new WaitUntil(_levelController.IsInActivePlay);
            SetHighlight(false);
            yield return new WaitUntil(() => _playerView?.IsPlayerInputEnabled() ?? false);
            _watchingSince = Time.Time;
            yield return new WaitUntil(NeedsToCallToAction);
            SetHighlight(true);
            yield return new WaitWhile(NeedsToCallToAction);
        }
    }

    protected abstract void Highlight(bool on);

    private void SetHighlight(bool on)
    {
        IsHighlighting = on;
        Highlight(on);
    }
}
