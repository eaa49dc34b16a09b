using System.Numerics;

namespace Game.Harness;

/// <summary>
/// A press the bot means to make on a screen: what it presses (a button's name, or a tutorial hole's), where,
/// and for a hole the name of the button under it.
/// </summary>
public readonly record struct ScreenPress(string Name, Vector2 Point, string? Over = null);
