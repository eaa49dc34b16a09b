using Engine.Behaviour;
using Engine.Runtime;
using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Puts a monster that fell out of the room (below <see cref="lowerLimit"/>) back on the spawn point it hangs
/// under, after the frame's updates; its velocity is kept. A monster under no spawn point stays where it is.
/// </summary>
public sealed class OutOfBoundsResetter : Component
{
    public float lowerLimit = -30f;
    public MonsterActorFacade monsterActorFacade = null!;
    public BehaviourTreeOwner? behaviourTreeOwner;

    public int ResetCount { get; private set; }

    public override void OnLateUpdate()
    {
        if (Transform.Position.Y < lowerLimit)
            HandleReset();
    }

    public void HandleReset()
    {
        if (SceneObject.GetComponentInParent<MonsterSpawnPoint>() is not { } spawn)
            return;
        ResetCount++;
        monsterActorFacade.SnapToSpawnPosition(spawn.Transform);
    }
}
