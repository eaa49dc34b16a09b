/*
 * Tells whether a hero is owned and grants ownership; it declares no way to revoke it.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Characters;

public interface ICharacterOwnershipProvider
{
    bool IsCharacterOwned(PlayerCharacterId characterId);

    void GrantOwnershipOfCharacter(PlayerCharacterId characterId);
}
