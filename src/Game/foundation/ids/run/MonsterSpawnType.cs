using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Data;

/// <summary>The kind of monster a spawn point asks for.</summary>
public class MonsterSpawnType : AbstractId
{
}
