using Engine.Runtime;

/// <summary>
/// A scene component kept for worlds that place it; it does nothing. It overrides no hook, so its start and
/// per-frame hooks are the base's empty ones and it costs no frame.
/// </summary>
public sealed class WorldDifficultySettings : Component
{
}
