namespace Game.Harness;

/// <summary>One whole run played by the bot: how it ended, the hashes at each room's end, and the log of every press.</summary>
public sealed record RunOutcome(string Name, int Seed, bool Won, int RoomsCompleted, int Frames, IReadOnlyList<StateHash> Hashes, IReadOnlyList<(string Room, int Frames)> Rooms, InputLog Log);
