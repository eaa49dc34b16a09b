using _Wickerby.Scripts.Core.Level;
using Engine.Physics;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Tutorial;

/// <summary>
/// A caption placed in a room. Its trigger comes on when the room's intro ends; with <see cref="autoStart"/>
/// the caption shows then (after <see cref="delay"/> seconds of game time with <see cref="hasAutoStartDelay"/>),
/// and every collider that enters the trigger shows it again. The trigger sits on a layer only the hero meets.
/// </summary>
public sealed class ShowLevelMessageOnContact : Component, ITriggerListener
{
    public const float DefaultDelay = 0.1f;

    public LevelController levelController = null!;
    public string message = "";
    public bool autoStart;
    public bool hasAutoStartDelay;
    public float delay = DefaultDelay;
    public BoxCollider trigger = null!;

    private bool subscribed;

    public override void OnStart()
    {
        levelController.onIntroComplete += OnIntroComplete;
        subscribed = true;
    }

    public override void OnDestroy()
    {
        if (subscribed)
            levelController.onIntroComplete -= OnIntroComplete;
        subscribed = false;
    }

    public void Show() => levelController.ShowLevelText(message);

    public void OnTriggerEnter(Collider other) => Show();

    public void OnTriggerExit(Collider other)
    {
    }

    private void OnIntroComplete()
    {
        trigger.Enabled = true;
        if (!autoStart)
            return;
        if (hasAutoStartDelay)
            StartRoutine(CoShowAfterDelay());
        else
            Show();
    }

    private System.Collections.IEnumerator CoShowAfterDelay()
    {
        yield return new WaitSeconds(delay);
        Show();
    }
}
