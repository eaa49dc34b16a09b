using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Utils;
using Engine.Injection.Pools;
using Engine.Physics;
using Engine.Runtime;
using Engine.Sequencing;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// A room's exit door, taken from its pool when the room starts. Its trigger stays closed until the reveal
/// sequence has played 1 s (or, in a room with nothing to fight, until play begins); back in the pool it is
/// closed again. Every sound is posted on the door's own object.
/// </summary>
public sealed class ExitDoorRevealManager : PoolableSceneObject
{
    public const float RevealOpensAt = 1f;

    public Collider? exitLevelTrigger;
    public Transform? exitLevelCameraTarget;
    public SceneObject? sourceObjectForTimeline;
    public Transform? teleportExitLocator;
    public string teleportAppear = "teleport_appear";
    public string teleportEnter = "teleport_enter";
    public string teleportIdleStart = "teleport_idle_start";
    public string teleportIdleStop = "teleport_idle_stop";

    /// <summary>The reveal sequence's director, handed over by the reveal controller.</summary>
    public PlayableDirector? RevealDirector { get; set; }

    public bool IsOpen => exitLevelTrigger is { Enabled: true };

    /// <summary>Set once the reveal sequence's appear marker has passed (the door is drawn lit from then on).</summary>
    public bool HasAppeared { get; private set; }

    public Vector3 TeleportExitPosition => (teleportExitLocator ?? Transform).Position;

    public Transform GetExitDoorCameraTarget() => exitLevelCameraTarget ?? Transform;

    public SceneObject GetSourceObjectForTimeline() => sourceObjectForTimeline ?? SceneObject;

    public IEnumerator CoRevealExitDoor()
    {
        if (RevealDirector is { } director)
        {
            director.Enabled = true;
            director.Play();
            yield return null;
            while (director.Time < RevealOpensAt)
                yield return null;
        }

        SetAsOpen();
        Runtime.Audio.PostEvent(teleportIdleStart, SceneObject);
    }

    public void SetAsOpen()
    {
        HasAppeared = true;
        if (exitLevelTrigger is not null)
            exitLevelTrigger.Enabled = true;
    }

    public void OnEnteredTeleporter() => Runtime.Audio.PostEvent(teleportEnter, SceneObject);

    public void OnTeleportEntryStart()
    {
        HasAppeared = true;
        Runtime.Audio.PostEvent(teleportAppear, SceneObject);
    }

    public override void OnSpawned(IMemoryPool pool)
    {
        base.OnSpawned(pool);
        HasAppeared = false;
        if (exitLevelTrigger is not null)
            exitLevelTrigger.Enabled = false;
    }

    public override void OnDespawned()
    {
        Runtime.Audio.PostEvent(teleportIdleStop, SceneObject);
        if (exitLevelTrigger is not null)
            exitLevelTrigger.Enabled = false;
        HasAppeared = false;
        base.OnDespawned();
    }
}
