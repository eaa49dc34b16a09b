using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: the hero page, when a hero is picked or bought.</summary>
public sealed record PlayerCharacterChanged(PlayerCharacterId NewPlayerCharacterId);
