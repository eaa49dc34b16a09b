using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core;

/// <summary>Exit doors from their pool ("Pool Level Exit").</summary>
public sealed class LevelExitFactory : PlaceholderFactory<ExitDoorRevealManager>
{
}
