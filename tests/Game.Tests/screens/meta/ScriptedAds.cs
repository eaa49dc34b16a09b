using System.Collections;
using _Wickerby.Scripts.Services.Ads;

namespace Game.Tests.screens.meta;

/// <summary>An ads service that answers every rewarded request at once with the scripted answer, and counts the requests.</summary>
internal sealed class ScriptedAds(bool answer) : IAdsService
{
    public int EnergyRequests { get; private set; }

    public void Initialize(bool runInTestMode)
    {
    }

    public IEnumerator CoShowInterstitialBetweenRooms()
    {
        yield break;
    }

    public void ShowReviveAd(Action<bool> onAdComplete) => onAdComplete(answer);

    public void ShowVozePerkAd(Action<bool> onAdComplete) => onAdComplete(answer);

    public void ShowGetEnergyAd(Action<bool> onAdComplete)
    {
        EnergyRequests++;
        onAdComplete(answer);
    }

    /// <summary>Binds the double in the meta scene, over the program's service.</summary>
    public sealed class Installer(ScriptedAds ads) : Engine.Injection.Installer
    {
        protected override void InstallBindings() => Container.Bind<IAdsService>().FromInstance(ads).AsSingle();
    }
}
