using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// The perk-gained event of a run: general listeners first, in registration order, then those registered
/// for the perk's id. One record is reused for every event: a listener that keeps it for later must copy
/// it (<see cref="PerkInfo.Copy"/>), or it sees the next event's perk. Listeners must not register or
/// unregister on the list being notified.
/// </summary>
public sealed class PerkEventManager
{
    private readonly Dictionary<PerkId, List<Action<PerkInfo>>> _specificListeners = new();
    private readonly List<Action<PerkInfo>> _generalListeners = new();
    private readonly PerkInfo _perkInfo = new();

    public void RegisterPerkGetListener(Action<PerkInfo> handler) => _generalListeners.Add(handler);

    public void UnregisterPerkGetListener(Action<PerkInfo> handler) => _generalListeners.Remove(handler);

    public void RegisterSpecificPerkGetListener(PerkId perkId, Action<PerkInfo> handler)
    {
        if (!_specificListeners.TryGetValue(perkId, out var list))
            _specificListeners[perkId] = list = new List<Action<PerkInfo>>();
        list.Add(handler);
    }

    public void UnregisterSpecificPerkGetListener(PerkId perkId, Action<PerkInfo> handler)
    {
        if (_specificListeners.TryGetValue(perkId, out var list))
            list.Remove(handler);
    }

    public List<Action<PerkInfo>>? GetSpecificListenersForPerkId(PerkId? perkId) =>
        perkId is not null && _specificListeners.TryGetValue(perkId, out var list) ? list : null;

    public void OnPerkGet(Perk perk, PerkRewardLocation location)
    {
        _perkInfo.perkId = perk.PerkId;
        _perkInfo.perk = perk;
        _perkInfo.perkRewardLocation = location;
        NotifiyListeners(_generalListeners, _perkInfo);
        var specific = GetSpecificListenersForPerkId(perk.PerkId);
        if (specific is not null)
            NotifiyListeners(specific, _perkInfo);
    }

    public void NotifiyListeners(List<Action<PerkInfo>> listeners, PerkInfo info)
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i](info);
    }

    /// <summary>The argument of the perk-gained event; the same object every time.</summary>
    public sealed class PerkInfo
    {
        public PerkId? perkId;
        public Perk? perk;
        public PerkRewardLocation perkRewardLocation;

        public PerkInfo Copy() => new() { perkId = perkId, perk = perk, perkRewardLocation = perkRewardLocation };
    }
}
