using System.Collections;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Cameras;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The action camera's target group: the hero, every live monster and every helper on stage. A target that
/// leaves hands its place to a dead weight at its last position, which holds for 1.5 s and then fades out
/// over 2 s, so the framing does not jump. Dead weights come from a stock of 20 made up front; more are made
/// when all are out. <see cref="CleanUp"/> between rooms takes every dead weight back at once. A pooled
/// monster is already back under its pool when it leaves the registry, so the group keeps where each member
/// stood at the end of the last frame, and the dead weight starts there.
/// </summary>
public sealed class ActionCamAllActiveEnemies : Component
{
    public const int DeadWeightStock = 20;
    public const string DeadWeightName = "Dead Weight ";
    public const string DynamicDeadWeightName = "Dynamic Created Dead Weight";
    public const float TargetRadius = 9f;
    public const float HoldSeconds = 1.5f;

    /// <summary>The weight falls from 1 to 0 at this rate per second (2 s).</summary>
    public const float FadeRate = 0.5f;

    public List<CameraTarget> _targetGroup = new();

    private readonly List<SceneObject> _deadweights = new();
    private readonly List<SceneObject> _activeDeadweights = new();
    private readonly List<System.Numerics.Vector3> _lastSeen = new();
    private MonsterRegistry? _monsterRegistry;
    private Level.HelperRegistry? _helperRegistry;
    private PlayerView? _playerView;
    private bool _constructed;

    public IReadOnlyList<SceneObject> ActiveDeadweights => _activeDeadweights;

    public IReadOnlyList<SceneObject> FreeDeadweights => _deadweights;

    public void Construct(
        [Engine.Injection.InjectOptional] PlayerView? playerView,
        [Engine.Injection.InjectOptional] MonsterRegistry? monsterRegistry,
        [Engine.Injection.InjectOptional] Level.HelperRegistry? helperRegistry)
    {
        if (_constructed)
            return;
        _constructed = true;
        _playerView = playerView;
        _monsterRegistry = monsterRegistry;
        if (monsterRegistry is not null)
        {
            monsterRegistry.onItemAdded += OnMonsterEnteredPlay;
            monsterRegistry.onItemRemoved += OnMonsterExitedPlay;
        }

        _helperRegistry = helperRegistry;
        if (helperRegistry is not null)
        {
            helperRegistry.onItemAdded += OnHelperEnteredPlay;
            helperRegistry.onItemRemoved += OnHelperExitedPlay;
        }

        if (playerView is not null)
            AddTarget(playerView.Controller.target);
        for (var i = 0; i < DeadWeightStock; i++)
            _deadweights.Add(Runtime.CreateObject(DeadWeightName + i, Transform));
    }

    public override void OnDestroy()
    {
        if (_monsterRegistry is { } registry)
        {
            registry.onItemAdded -= OnMonsterEnteredPlay;
            registry.onItemRemoved -= OnMonsterExitedPlay;
        }

        if (_helperRegistry is { } helpers)
        {
            helpers.onItemAdded -= OnHelperEnteredPlay;
            helpers.onItemRemoved -= OnHelperExitedPlay;
        }
    }

    public void OnMonsterEnteredPlay(FightingGameActor monster) => AddTarget(monster.target);

    public void OnMonsterExitedPlay(FightingGameActor monster) => RemoveTarget(monster.target);

    public void OnHelperEnteredPlay(Level.HelperActor helper) => AddTarget(helper.target);

    public void OnHelperExitedPlay(Level.HelperActor helper) => RemoveTarget(helper.target);

    public void AddTarget(Transform target)
    {
        _targetGroup.Add(new CameraTarget(target, 1f, TargetRadius));
        _lastSeen.Add(target.Position);
    }

    public override void OnLateUpdate()
    {
        for (var i = 0; i < _targetGroup.Count && i < _lastSeen.Count; i++)
        {
            if (_targetGroup[i].Transform is { } t && t.SceneObject.ActiveInHierarchy)
                _lastSeen[i] = t.Position;
        }
    }

    public void RemoveTarget(Transform target)
    {
        if (SceneObject.ActiveInHierarchy && IsActiveAndEnabled)
        {
            StartRoutine(CoRemoveTarget(target));
            return;
        }

        RemoveMember(IndexOf(target));
    }

    /// <summary>Stops every fade and takes every dead weight out of the group and back to the stock.</summary>
    public void CleanUp()
    {
        StopAllRoutines();
        for (var i = _activeDeadweights.Count - 1; i >= 0; i--)
        {
            var weight = _activeDeadweights[i];
            RemoveMember(IndexOf(weight.Transform));
            _deadweights.Add(weight);
        }

        _activeDeadweights.Clear();
    }

    public IEnumerator CoRemoveTarget(Transform target)
    {
        var t = 0f;
        var i = IndexOf(target);
        if (i < 0)
            yield break;
        SceneObject deadweight;
        if (_deadweights.Count > 0)
        {
            deadweight = _deadweights[0];
            _deadweights.RemoveAt(0);
        }
        else
        {
            deadweight = Runtime.CreateObject(DynamicDeadWeightName, Transform);
        }

        _activeDeadweights.Add(deadweight);
        deadweight.Transform.Position = i < _lastSeen.Count ? _lastSeen[i] : target.Position;
        _targetGroup[i].Transform = deadweight.Transform;
        yield return new WaitSeconds(HoldSeconds);
        while (t < 1f)
        {
            t += Time.DeltaTime * FadeRate;
            var member = IndexOf(deadweight.Transform);
            if (member < 0)
                break;
            _targetGroup[member].Weight = float.Lerp(1f, 0f, Math.Min(t, 1f));
            yield return null;
        }

        RemoveMember(IndexOf(deadweight.Transform));
        _deadweights.Add(deadweight);
        _activeDeadweights.Remove(deadweight);
    }

    private void RemoveMember(int i)
    {
        if (i < 0)
            return;
        _targetGroup.RemoveAt(i);
        if (i < _lastSeen.Count)
            _lastSeen.RemoveAt(i);
    }

    private int IndexOf(Transform target)
    {
        for (var i = 0; i < _targetGroup.Count; i++)
        {
            if (_targetGroup[i].Transform == target)
                return i;
        }

        return -1;
    }
}
