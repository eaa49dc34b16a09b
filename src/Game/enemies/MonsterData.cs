using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A world's monster data: the list of records its manifest picks pools from and the bullet, payload and
/// shockwave element templates, one pool each.
/// </summary>
public sealed class MonsterData : ContentAsset, IContentValidator
{
    [Required]
    public MonsterList monsterList = new();

    public List<MonsterBulletTemplate> bulletTemplates = new();

    public List<MonsterPayloadTemplate> payloadTemplates = new();

    public List<Shockwave.ShockwaveElementTemplate> shockwaveElementTemplates = new();

    /// <summary>The spawner takes the first template of an id: a second one would never be used.</summary>
    public void Validate(ContentValidation validation)
    {
        var seen = new HashSet<_Wickerby.Data.Id.BulletId>();
        for (var i = 0; i < bulletTemplates.Count; i++)
        {
            if (bulletTemplates[i]?.bulletId is { } id && !seen.Add(id))
                validation.Error($"bulletTemplates[{i}]", "bullet id " + id.name + " has a template earlier in the list");
        }

        var payloads = new HashSet<_Wickerby.Data.Id.PayloadId>();
        for (var i = 0; i < payloadTemplates.Count; i++)
        {
            if (payloadTemplates[i]?.payloadId is { } id && !payloads.Add(id))
                validation.Error($"payloadTemplates[{i}]", "payload id " + id.name + " has a template earlier in the list");
        }

        var shockwaves = new HashSet<_Wickerby.Data.Id.TileShockwaveId>();
        for (var i = 0; i < shockwaveElementTemplates.Count; i++)
        {
            if (shockwaveElementTemplates[i]?.tileShockwaveId is { } id && !shockwaves.Add(id))
                validation.Error($"shockwaveElementTemplates[{i}]", "shockwave id " + id.name + " has a template earlier in the list");
        }
    }
}
