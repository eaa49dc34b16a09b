/*
 * Reads and replaces the single selected hero, passed as an id rather than a configuration.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Characters;

public interface ISelectedPlayerCharacterProvider
{
    PlayerCharacterId GetSelectedPlayerCharacterId();

    void SetSelectedPlayerCharacterId(PlayerCharacterId characterId);
}
