/*
 * Reads and writes one level per hero, addressed by the hero's id.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Characters;

public interface ICharacterLevelProvider
{
    void SetCharacterLevel(PlayerCharacterId characterId, int level);

    int GetCharacterLevel(PlayerCharacterId characterId);
}
