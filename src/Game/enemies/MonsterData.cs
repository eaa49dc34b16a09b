using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>A world's monster data: the list of records its manifest picks pools from. Bullets, payloads and shockwaves join with the monsters' weapons (PENDING: monster arsenal).</summary>
public sealed class MonsterData : ContentAsset
{
    [Required]
    public MonsterList monsterList = new();
}
