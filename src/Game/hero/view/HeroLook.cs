using Engine.Rendering;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A hero's own colours; a none colour takes the palette's.</summary>
public readonly record struct HeroLook(Color? Body, Color? Shade, Color? Eye);
