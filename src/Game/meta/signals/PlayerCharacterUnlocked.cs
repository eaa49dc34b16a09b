using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: a reward (once per hero) or the hero page, when a hero is bought.</summary>
public sealed record PlayerCharacterUnlocked(PlayerCharacterId UnlockedPlayerCharacterId);
