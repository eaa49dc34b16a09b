using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Characters;

public partial class CharacterManager
{
    /// <summary>One owned hero and its level (0 when new).</summary>
    public sealed class CharacterData
    {
        public PlayerCharacterId characterId = null!;
        public int upgradeLevel;
    }
}
