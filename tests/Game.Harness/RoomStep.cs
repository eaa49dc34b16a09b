namespace Game.Harness;

/// <summary>The way to a cell as the bot plans it: its first move and how many moves it takes in all.</summary>
public readonly record struct RoomStep(RoomMove First, int Steps);
