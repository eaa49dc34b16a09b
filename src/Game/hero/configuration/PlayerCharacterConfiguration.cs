using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A hero as the run uses it (content/core-heroes). Empty so far: the hero's movement, perks and views
/// arrive with the hero.
/// </summary>
public sealed class PlayerCharacterConfiguration : ContentAsset
{
}
