namespace _Wickerby.Scripts.Core.Level;

/// <summary>A spawn marker read from a room grid: its cell (x right, y up, from the bottom-left) and its legend entry.</summary>
public readonly record struct RoomSpawnCell(int X, int Y, RoomLegendEntry Entry);
