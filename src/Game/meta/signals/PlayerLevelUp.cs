namespace Signal;

/// <summary>Fired by: the player level, once per level gained.</summary>
public sealed record PlayerLevelUp(int newLevelIndex);
