using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>The monster records a world can draw on; its manifest picks which of them get pools. Bullets, payloads and shockwaves join with the monsters' weapons (PENDING: monster arsenal).</summary>
public sealed class MonsterData : ContentAsset
{
    public MonsterTemplate[] monsterList = [];
}
