using System.Collections;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// What a room's helper controller needs of a helper character: its entry routine, and two events, raised
/// once each: it left the stage (its activity is over) and it despawned.
/// </summary>
public interface IRoomHelper
{
    SceneObject SceneObject { get; }

    event Action<IRoomHelper>? onExitStage;

    event Action<IRoomHelper>? onComplete;

    void SetTileManager(TileManager tileManager);

    IEnumerator CoEntry();

    /// <summary>The helper keeps the handle of its running entry routine.</summary>
    void SetEntryRoutine(Engine.Runtime.Routines.Routine routine);
}
