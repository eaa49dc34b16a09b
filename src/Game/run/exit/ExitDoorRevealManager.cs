using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core;

/// <summary>A room's exit door, taken from its pool when the room starts. Its reveal and exit sequences arrive with the rooms.</summary>
public sealed class ExitDoorRevealManager : PoolableSceneObject
{
}
