using System.Collections;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A group of a room's helpers: it spawns all of them at once, tells the room when the first one left the
/// stage (which counts the controller complete and starts the room's next controller), and finishes once
/// all of them have despawned. A controller that spawns no helper at all reports its exit at once, or the
/// room and its later controllers would wait for ever.
/// </summary>
public sealed class HelperController : Component
{
    public List<HelperSpawnPoint> _spawnPoints = new();
    public readonly List<IRoomHelper> helpers = new();

    private bool _isComplete;
    private Action<HelperController, IRoomHelper?>? _onHelperExitStageCallback;

    public IReadOnlyList<HelperSpawnPoint> spawnPoints => _spawnPoints;

    public bool IsCompleted() => _isComplete;

    public void StartHelpers(Action<HelperController, IRoomHelper?> onExitStage, Action<HelperController> onComplete) =>
        StartRoutine(CoRunHelper(onExitStage, onComplete));

    public IEnumerator CoRunHelper(Action<HelperController, IRoomHelper?> onExitStage, Action<HelperController> onComplete)
    {
        _onHelperExitStageCallback = onExitStage;
        Spawn();
        if (helpers.Count == 0 && !_isComplete)
        {
            Runtime.Log.Warning($"Helper controller {Name} spawned no helper; the room goes on without it.");
            OnHelperExitStage(null);
        }

        while (helpers.Count > 0)
            yield return null;
        onComplete(this);
    }

    public void Spawn()
    {
        foreach (var point in _spawnPoints)
        {
            if (point.Spawn() is not { } helper)
                continue;
            helpers.Add(helper);
            helper.onExitStage += OnHelperExitStage;
            helper.onComplete += OnHelperComplete;
        }
    }

    public void OnHelperExitStage(IRoomHelper? helper)
    {
        _isComplete = true;
        var callback = _onHelperExitStageCallback;
        _onHelperExitStageCallback = null;
        callback?.Invoke(this, helper);
    }

    public void OnHelperComplete(IRoomHelper helper)
    {
        helper.onExitStage -= OnHelperExitStage;
        helper.onComplete -= OnHelperComplete;
        helpers.Remove(helper);
    }

    public void AddSpawnPoint(HelperSpawnPoint point)
    {
        _spawnPoints.Add(point);
        point.Transform.SetParent(Transform, keepWorldPose: true);
    }

    public override void OnDestroy() => _onHelperExitStageCallback = null;
}
