using System.Collections;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;

namespace Game.Tests.run.revive;

/// <summary>
/// The run scene's advertisements for the revive tests: either a request the test answers when it likes, or the
/// game's own ad service over a network that reports an error for every show.
/// </summary>
internal sealed class ReviveAds : IAdsService
{
    private Action<bool>? pending;

    public int ReviveRequests { get; private set; }

    public bool IsWaiting => pending is not null;

    public void Initialize(bool runInTestMode)
    {
    }

    public IEnumerator CoShowInterstitialBetweenRooms()
    {
        yield break;
    }

    public void ShowReviveAd(Action<bool> onAdComplete)
    {
        ReviveRequests++;
        pending = onAdComplete;
    }

    public void ShowVozePerkAd(Action<bool> onAdComplete) => onAdComplete(false);

    public void ShowGetEnergyAd(Action<bool> onAdComplete) => onAdComplete(false);

    /// <summary>Answers the pending request, as the network does once.</summary>
    public void Answer(bool finished)
    {
        var callback = pending;
        pending = null;
        callback?.Invoke(finished);
    }

    /// <summary>Binds this double as the run scene's ad service.</summary>
    public Func<Engine.Injection.Installer> Installer() => () => new Bind(this);

    /// <summary>Binds the game's ad service over <see cref="ErroringNetwork"/> as the run scene's.</summary>
    public static Func<Engine.Injection.Installer> ErroringInstaller() => () => new BindErroring();

    private sealed class Bind(IAdsService ads) : Engine.Injection.Installer
    {
        protected override void InstallBindings() => Container.Bind<IAdsService>().FromInstance(ads).AsSingle();
    }

    private sealed class BindErroring : Engine.Injection.Installer
    {
        protected override void InstallBindings() =>
            Container.Bind<IAdsService>().FromMethod(c =>
            {
                var service = new AdNetworkService(new ErroringNetwork(), c.Resolve<AnalyticsManager>(), c.Resolve<AdsSettings>(), c.Resolve<Log>());
                service.Initialize(true);
                return service;
            }).AsSingle();
    }

    /// <summary>A network that is always ready and answers every show with an error.</summary>
    public sealed class ErroringNetwork : IAdvertisingNetwork
    {
        public const string Message = "network down";

        private readonly List<IAdsListener> listeners = new();

        public bool IsInitialized { get; private set; }

        public bool IsShowing => false;

        public void Initialize(string gameId, bool testMode) => IsInitialized = true;

        public void AddListener(IAdsListener listener) => listeners.Add(listener);

        public bool IsReady(string placementId) => true;

        public void Show(string placementId)
        {
            foreach (var listener in listeners.ToArray())
                listener.OnAdsDidError(Message);
        }
    }
}
