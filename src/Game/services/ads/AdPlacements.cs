/*
 * AdNetworkService passes these ids to the network to check and show advertisements.
 */
namespace _Wickerby.Scripts.Services.Ads;

/// <summary>The placement ids the advertising service knows.</summary>
public static class AdPlacements
{
    public const string Revive = "reviveAd";
    public const string VozeCore = "vozeAdPerk";
    public const string CoreRoomInsterstitial = "coreRoomInterstitial";
    public const string GetMoreEnergy = "getMoreEnergyAd";

    /// <summary>
    /// An id missing here is never loaded by SimulatedAdNetwork, so showing it fails.
    /// </summary>
    public static readonly string[] All = [Revive, VozeCore, CoreRoomInsterstitial, GetMoreEnergy];
}
