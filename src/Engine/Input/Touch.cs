using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen: an id that stays the same while it is down, and its position in screen pixels (y-down).</summary>
public readonly record struct Touch(int Id, Vector2 Position);
