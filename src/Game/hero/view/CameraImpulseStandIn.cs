namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's kill shake until the room cameras land: it counts the impulses asked for.</summary>
public sealed class CameraImpulseStandIn : ICameraImpulseSource
{
    public int ImpulseCount { get; private set; }

    public void GenerateImpulse() => ImpulseCount++;
}
