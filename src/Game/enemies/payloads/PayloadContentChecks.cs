using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// Per world's monster data: every payload a bullet or a monster leaves, and every bullet a launcher fires,
/// has a template (so a pool) in that same data. Without one the spawner would only log at run time.
/// </summary>
public static class PayloadContentChecks
{
    public static void Check(MonsterData data, List<ContentError> errors)
    {
        var payloads = new HashSet<PayloadId>();
        foreach (var template in data.payloadTemplates)
            payloads.Add(template.payloadId);
        var bullets = new HashSet<BulletId>();
        foreach (var template in data.bulletTemplates)
            bullets.Add(template.bulletId);
        var referrer = $"monster-data/{data.name}.json";

        foreach (var bullet in data.bulletTemplates)
        {
            if (bullet.hasPayload && bullet.payloadId is { } id && !payloads.Contains(id))
                errors.Add(new ContentError($"monster-bullets/{bullet.name}.json", nameof(MonsterBulletTemplate.payloadId), "payload " + id.name + " has no template in the world's monster data", referrer + ": field 'payloadTemplates'"));
        }

        foreach (var monster in data.monsterList.monsters)
        {
            if (monster.hasOnKilledPayload && monster.onKilledPayload is { } id && !payloads.Contains(id))
                errors.Add(new ContentError($"monsters/{monster.name}.json", nameof(MonsterTemplate.onKilledPayload), "payload " + id.name + " has no template in the world's monster data", referrer + ": field 'payloadTemplates'"));
        }

        foreach (var payload in data.payloadTemplates)
        {
            for (var i = 0; i < payload.shots.Count; i++)
            {
                if (payload.shots[i].bulletId is { } id && !bullets.Contains(id))
                    errors.Add(new ContentError($"monster-payloads/{payload.name}.json", $"shots[{i}].bulletId", "bullet " + id.name + " has no template in the world's monster data", referrer + ": field 'bulletTemplates'"));
            }
        }
    }
}
