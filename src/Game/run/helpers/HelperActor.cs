using System.Collections;
using System.Numerics;
using _Wickerby.Data.Id;
using Engine.Injection.Pools;
using Engine.Physics;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.Sequencing;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The helper character: it walks on (the entry sequence), waits for the hero to touch its trigger, starts
/// its activity once, and when the activity is over walks off (the exit sequence, whose leave-the-stage
/// signal tells the room) and goes back to its pool. Its trigger sits on a layer only the hero meets. When
/// its activity cannot start (logged by the manager), it walks off as if the activity were done, so the
/// room is not left waiting for it.
/// </summary>
public sealed class HelperActor : GameActor, IRoomHelper, IPoolable, IDisposable, ITriggerListener
{
    public HelperId _helperId = null!;
    public PlayableDirector entry = null!;
    public PlayableDirector exit = null!;
    public HelperAudio helperAudio = null!;

    /// <summary>Where the entry starts, beside the spawn point (local units).</summary>
    public Vector3 entryStartPosition;

    private IMemoryPool? _memoryPool;
    private HelperRegistry? _helperRegistry;
    private HelperManager? _helperManager;
    private bool _isActivityRunning;
    private bool _isLeaving;
    private bool _isDisposed = true;
    private Routine? _entryRoutine;

    /// <summary>The helper has left the stage: raised once per visit by the exit sequence's signal, its handlers then dropped.</summary>
    public event Action<IRoomHelper>? onActorExitStage;

    /// <summary>The helper is done and about to go back to its pool; its handlers are dropped then.</summary>
    public event Action<IRoomHelper>? onComplete;

    event Action<IRoomHelper>? IRoomHelper.onExitStage
    {
        add => onActorExitStage += value;
        remove => onActorExitStage -= value;
    }

    public HelperId HelperId => _helperId;

    public bool IsActivityRunning => _isActivityRunning;

    /// <summary>On stage and waiting for the hero's touch.</summary>
    public bool IsWaitingForTouch => !_isDisposed && !_isActivityRunning;

    public bool IsLeaving => _isLeaving;

    public void Construct(HelperRegistry helperRegistry, HelperManager helperManager)
    {
        _helperRegistry = helperRegistry;
        _helperManager = helperManager;
        exit.MarkerReached += (_, marker) =>
        {
            if (marker.Name == HelperTimelines.OnActorExitStage)
                OnActorExitStage();
        };
    }

    public void OnSpawned(IMemoryPool pool)
    {
        _memoryPool = pool;
        _helperRegistry?.AddItem(this);
        _isActivityRunning = false;
        _isLeaving = false;
        _isDisposed = false;
        isEntryComplete = false;
        Transform.LocalPosition = entryStartPosition;
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _tileManager = null;
        (_memoryPool ?? throw new InvalidOperationException($"\"{Name}\" was not spawned by a pool.")).Despawn(this);
    }

    public void OnDespawned()
    {
        entry.Stop();
        exit.Stop();
        _entryRoutine = null;
        _helperRegistry?.RemoveItem(this);
        _memoryPool = null;
    }

    public void SetEntryRoutine(Routine routine) => _entryRoutine = routine;

    public IEnumerator CoEntry()
    {
        helperAudio.OnEntry();
        helperAudio.StartIdle();
        yield return CoPlayTimeline(entry);
        isEntryComplete = true;
        _entryRoutine = null;
    }

    public IEnumerator CoExit() => CoPlayTimeline(exit);

    public IEnumerator CoPlayTimeline(PlayableDirector director)
    {
        director.Time = 0f;
        director.Play();
        while (director.IsPlaying && !director.HasReachedEnd)
            yield return null;
    }

    public void PlayEntryAnimation() => _entryRoutine = StartRoutine(CoEntry());

    /// <summary>Stops a running entry and its sequence, where they are.</summary>
    public void ClearEntryAnimation()
    {
        if (_entryRoutine is not { } routine)
            return;
        routine.Stop();
        _entryRoutine = null;
        entry.Pause();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_isActivityRunning || _isDisposed)
            return;
        _isActivityRunning = true;
        if (_helperManager?.StartActivity(_helperId, OnHelperActivityComplete) != true)
            OnHelperActivityComplete();
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>The activity is over: the helper walks off. Only the first call of a visit counts.</summary>
    public void OnHelperActivityComplete()
    {
        if (_isLeaving || _isDisposed)
            return;
        _isLeaving = true;
        ClearEntryAnimation();
        StartRoutine(CoDespawnHelper());
    }

    public IEnumerator CoDespawnHelper()
    {
        helperAudio.StopIdle();
        helperAudio.OnExit();
        yield return CoExit();
        var complete = onComplete;
        onComplete = null;
        complete?.Invoke(this);
        Dispose();
    }

    /// <summary>The exit sequence's signal: the room hears that the helper has left the stage.</summary>
    public void OnActorExitStage()
    {
        var handlers = onActorExitStage;
        onActorExitStage = null;
        handlers?.Invoke(this);
    }

    public override float GetFacingModifier() => 1f;

    public override void OnDestroy() => onActorExitStage = null;
}
