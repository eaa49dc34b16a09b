using _Wickerby.Scripts.Core.Enemy.Bullet;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A world's monster data: the list of records its manifest picks pools from and the bullet templates, one
/// pool each. Payloads and shockwaves join with the monsters' weapons (PENDING: monster arsenal).
/// </summary>
public sealed class MonsterData : ContentAsset, IContentValidator
{
    [Required]
    public MonsterList monsterList = new();

    public List<MonsterBulletTemplate> bulletTemplates = new();

    /// <summary>The spawner takes the first template of an id: a second one would never be used.</summary>
    public void Validate(ContentValidation validation)
    {
        var seen = new HashSet<_Wickerby.Data.Id.BulletId>();
        for (var i = 0; i < bulletTemplates.Count; i++)
        {
            if (bulletTemplates[i]?.bulletId is { } id && !seen.Add(id))
                validation.Error($"bulletTemplates[{i}]", "bullet id " + id.name + " has a template earlier in the list");
        }
    }
}
