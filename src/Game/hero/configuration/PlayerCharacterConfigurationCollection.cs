using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The heroes a developer can launch a run with (content/launch/heroes.json), in list order.</summary>
public sealed class PlayerCharacterConfigurationCollection : ContentAsset
{
    public PlayerCharacterConfiguration[] characters = [];
}
