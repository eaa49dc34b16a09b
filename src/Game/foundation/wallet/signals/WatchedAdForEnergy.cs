namespace Signal;

/// <summary>Fired by the energy form after a watched advertisement.</summary>
public sealed record WatchedAdForEnergy;
