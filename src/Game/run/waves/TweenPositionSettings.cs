using System.Numerics;
using Engine.Content;
using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Level;

public sealed class TweenPositionSettings
{
    [Positive]
    public float durationSeconds = 1f;
    public Ease easeType = Ease.OutQuad;

    /// <summary>Where the monster starts, in the spawn point's local space.</summary>
    public Vector3 fromLocalPosition;
}
