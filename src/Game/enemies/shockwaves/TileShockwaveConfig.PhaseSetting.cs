using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

public sealed partial class TileShockwaveConfig
{
    /// <summary>One phase of an element: how long it lasts and its height fraction over the phase's 0..1.</summary>
    public sealed class PhaseSetting
    {
        public float durationInSeconds = 1f;

        public AnimationCurve easingCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        public float Evaluate(float time) =>
            easingCurve.Evaluate(Math.Clamp(durationInSeconds > 0f ? time / durationInSeconds : 1f, 0f, 1f));
    }
}
