using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One finger on the screen: an id that stays the same while it is down, and its position in screen pixels
/// (y-down). <see cref="Ended"/> marks a finger lifted since the last frame, listed once at its last position.
/// </summary>
public readonly record struct Touch(int Id, Vector2 Position, bool Ended = false);
