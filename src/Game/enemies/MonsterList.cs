using _Wickerby.Scripts.Core.Data;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// The monster records a world can draw on (content/monster-lists). Two records with one monster id are
/// refused at load: only the first would ever spawn. <see cref="monstersWithConflictingIds"/> is the data
/// editor's own list of such records; the game does not read it.
/// </summary>
public sealed class MonsterList : ContentAsset, IContentValidator
{
    public MonsterTemplate[] monsters = [];
    public List<MonsterTemplate> monstersWithConflictingIds = new();

    /// <summary>The first record whose monster id is <paramref name="monsterId"/>, or none.</summary>
    public MonsterTemplate? GetMonsterTemplateById(MonsterId? monsterId)
    {
        if (monsterId is null)
            return null;
        foreach (var monster in monsters)
        {
            if (monster.monsterId == monsterId)
                return monster;
        }

        return null;
    }

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < monsters.Length; i++)
        {
            if (monsters[i].monsterId is not { } id)
                continue;
            var first = Array.FindIndex(monsters, 0, i, m => m.monsterId == id);
            if (first >= 0)
                validation.Error($"monsters[{i}]", $"\"{monsters[i].name}\" has the monster id \"{id.name}\" of monsters[{first}] (\"{monsters[first].name}\"); only the first would ever spawn");
        }
    }
}
