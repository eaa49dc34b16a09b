/*
 * Finds heroes by a linear search through the authored array, either by id object or by short id
 * text; the first match wins and no match gives null.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>The roster; its first hero is the default hero.</summary>
public sealed class MetaPlayerCharacterCollection : ContentAsset
{
    [Required]
    public MetaPlayerCharacterConfig[] configs = [];

    public MetaPlayerCharacterConfig[] characters => configs;

    /// <summary>
    /// Matches by reference, so the id must be the same object the configuration holds.
    /// </summary>
    public MetaPlayerCharacterConfig? Get(PlayerCharacterId? characterId) =>
        Array.Find(configs, c => ReferenceEquals(c.characterId, characterId));

    /// <summary>
    /// Ordinal comparison, so upper and lower case differ.
    /// </summary>
    public MetaPlayerCharacterConfig? GetFromShortId(string? shortId) =>
        Array.Find(configs, c => string.Equals(c.characterId?.ShortId, shortId, StringComparison.Ordinal));
}
