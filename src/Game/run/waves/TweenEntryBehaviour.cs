/*
 * Puts a monster that already stands at its spawn point back at an offset start and tweens it to
 * where it stood, reporting the entry complete on arrival, or at once when tweening is off.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>A monster glides from a point near its spawn point to where it stands; its entry completes when it arrives.</summary>
public sealed class TweenEntryBehaviour : AbstractMonterEntryBehaviour
{
    public bool _tweenPosition = true;
    public TweenPositionSettings _tweenPositionSettings = new();

    public bool isTweeningPosition => _tweenPosition;

    public TweenPositionSettings tweenPositionSettings => _tweenPositionSettings;

    public override void HandleEntry(MonsterActorFacade monster)
    {
        if (!_tweenPosition)
        {
            monster.OnEntryComplete();
            return;
        }

        var from = Transform.TransformPoint(_tweenPositionSettings.fromLocalPosition);
        // Must be read before the next line moves the monster, or the glide would start and end at
        // the same point.
        var to = monster.Transform.Position;
        monster.Transform.Position = from;
        Tweens.To(Runtime, () => monster.Transform.Position, p => monster.Transform.Position = p, to, _tweenPositionSettings.durationSeconds, monster.SceneObject)
            .SetEase(_tweenPositionSettings.easeType)
            .OnComplete(monster.OnEntryComplete);
    }
}
