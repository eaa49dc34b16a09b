using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>
/// The live payloads of a run. Removing a payload that blocks the room's end raises
/// <see cref="onBlockingPayloadRemoved"/> and then, when none that blocks is left,
/// <see cref="onLastBlockingPayloadRemoved"/>; both carry the removed payload and come after the base
/// registry's own removal events.
/// </summary>
public sealed class PayloadRegistry : Registry<BaseMonsterPayload>
{
    public event Action<BaseMonsterPayload>? onBlockingPayloadRemoved;

    public event Action<BaseMonsterPayload>? onLastBlockingPayloadRemoved;

    public bool HasPayloadsBlockingLevelCompletion()
    {
        foreach (var payload in _items)
        {
            if (payload.BlocksLevelCompletion)
                return true;
        }

        return false;
    }

    public override void RemoveItem(BaseMonsterPayload item)
    {
        base.RemoveItem(item);
        if (!item.BlocksLevelCompletion)
            return;
        onBlockingPayloadRemoved?.Invoke(item);
        if (!HasPayloadsBlockingLevelCompletion())
            onLastBlockingPayloadRemoved?.Invoke(item);
    }
}
