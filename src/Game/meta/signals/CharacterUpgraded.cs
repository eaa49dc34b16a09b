using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: a hero-level purchase. newLevel is the level the hero had before the purchase.</summary>
public sealed record CharacterUpgraded(PlayerCharacterId playerCharacterId, int newLevel);
