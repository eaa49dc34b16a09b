using System.Numerics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>One special fire point: where it sits on the hero's model (feet at 0) and its turn from the facing, in degrees.</summary>
public sealed class SpecialFirePointSettings
{
    public Vector2 offset = new(0.6f, 1.6f);
    public float angle = 50f;
}
