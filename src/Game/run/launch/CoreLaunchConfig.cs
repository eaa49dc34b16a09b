namespace _Wickerby.Scripts.Core;

/// <summary>The loaded run configuration every installer of the run scene reads.</summary>
public sealed class CoreLaunchConfig
{
    public List<int> perkSerialNumbers = new();
    public CoreLaunchMode LaunchMode;
    public string? tombstoneShortId;
    public float difficultyModifier = 1f;
}
