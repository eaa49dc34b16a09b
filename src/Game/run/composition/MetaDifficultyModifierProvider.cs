namespace _Wickerby.Scripts.Core;

/// <summary>The meta game's difficulty modifier of this run (the campaign's), multiplying every room's difficulty.</summary>
public sealed class MetaDifficultyModifierProvider
{
    public float modifier = 1f;
}
