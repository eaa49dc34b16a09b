using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The run's thrown axes. Nothing adds to it; an axe leaves it when it goes back to its pool.</summary>
public sealed class AxeRegistry : Registry<ThrownAxe>
{
}
