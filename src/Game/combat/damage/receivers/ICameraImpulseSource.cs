namespace _Wickerby.Scripts.Core;

/// <summary>Shakes the camera once per call (every kill).</summary>
public interface ICameraImpulseSource
{
    void GenerateImpulse();
}
