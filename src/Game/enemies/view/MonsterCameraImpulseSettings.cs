namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>A monster's camera shake as its record writes it: seconds it lasts and how far it shakes at first (world units).</summary>
public sealed class MonsterCameraImpulseSettings
{
    public float duration = 0.5f;
    public float amplitude = 0.8f;
}
