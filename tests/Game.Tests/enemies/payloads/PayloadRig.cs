using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using Game.Tests.Support;

namespace Game.Tests.enemies.payloads;

/// <summary>Payloads of the shipped kinds taken from their pools in the room test and placed by hand.</summary>
internal static class PayloadRig
{
    public static T Spawn<T>(HeroRoom room, string payloadId, Vector3 at)
        where T : BaseMonsterPayload =>
        (T)room.Container.Resolve<PayloadSpawner>().SpawnAt(room.H.Game.Content.Set.Get<PayloadId>(payloadId), at)!;

    public static PayloadRegistry Registry(HeroRoom room) => room.Container.Resolve<PayloadRegistry>();
}
