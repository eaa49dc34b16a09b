namespace _Wickerby.Scripts.Core.Level;

/// <summary>One helper group of a room file: a helper controller; its helpers are the grid's helper spawns naming it.</summary>
public sealed class RoomHelperGroup
{
    public string name = "";
}
