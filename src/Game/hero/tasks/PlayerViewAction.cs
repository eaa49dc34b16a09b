using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

/// <summary>An action of the hero's tree; its agent is the hero's view.</summary>
public abstract class PlayerViewAction : ActionTask<PlayerView>
{
}
