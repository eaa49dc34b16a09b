using System.Text.Json.Serialization;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>Stored amount of one currency: a wallet balance, or what a pending run collected.</summary>
public sealed class RawWalletEntry
{
    public string id = "";
    public int value;

    /// <summary>In the wallet: the moment the next regenerated unit is counted from. In a run's collection: null.</summary>
    [JsonConverter(typeof(StoredDateConverter))]
    public DateTime? lastRegenTickTime;

    public RawWalletEntry()
    {
    }

    public RawWalletEntry(string id, int value, DateTime? lastRegenTickTime)
    {
        this.id = id;
        this.value = value;
        this.lastRegenTickTime = lastRegenTickTime;
    }
}
