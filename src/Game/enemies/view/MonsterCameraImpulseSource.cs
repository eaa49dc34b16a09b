using _Wickerby.Scripts.Core.Level;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A monster's own camera shake (a slam's thud): each impulse shakes the room cameras for its time at its
/// amplitude. The hero's kill shake keeps the cameras' default.
/// </summary>
public sealed class MonsterCameraImpulseSource : Component, ICameraImpulseSource
{
    public float duration = 0.5f;
    public float amplitude = 0.8f;

    private LevelCameraController? _cameras;

    public void Construct([Engine.Injection.InjectOptional] LevelCameraController? cameras) => _cameras = cameras;

    public int ImpulseCount { get; private set; }

    public void GenerateImpulse()
    {
        ImpulseCount++;
        _cameras?.CameraBrain?.GenerateImpulse(duration, amplitude);
    }
}
