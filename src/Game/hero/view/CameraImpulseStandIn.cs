namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's kill shake: it counts the impulses asked for and hands each to the room cameras, which shake.</summary>
public sealed class CameraImpulseStandIn : ICameraImpulseSource
{
    public int ImpulseCount { get; private set; }

    public event Action? Generated;

    public void GenerateImpulse()
    {
        ImpulseCount++;
        Generated?.Invoke();
    }
}
