using System.Numerics;

namespace Game.Harness;

/// <summary>A live monster as a player sees it: where it stands, the middle of its body, and its health bar.</summary>
public readonly record struct RoomMonster(Vector3 Position, Vector3 Body, float Hp);
