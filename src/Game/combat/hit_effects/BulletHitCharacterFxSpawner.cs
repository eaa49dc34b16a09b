using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The impacts of hero bullets on monsters: a type of its own so the container gives it its own lists.</summary>
public sealed class BulletHitCharacterFxSpawner(List<BulletId> bulletIds, List<MonoEffect.Factory> factories, Log log)
    : BulletFxSpawner(bulletIds, factories, log)
{
}
