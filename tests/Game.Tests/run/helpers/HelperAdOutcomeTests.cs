using System.Collections;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.helpers;

/// <summary>
/// The advertisement helper's answers, with the ads seam replaced in the run scene: a watched advertisement
/// grants the drawn perk and moves its family on; a skipped or failed one, a network error (through the game's
/// own ads service over a network that reports one) and the exit button grant nothing and leave the drop in
/// the table. Every way the screen closes, the helper is answered once, the hero's input is back and the run's
/// main screen is logged.
/// </summary>
public class HelperAdOutcomeTests
{
    public enum Outcome
    {
        Watched,
        NotWatched,
        NetworkError,
        Exit,
    }

    [Theory]
    [InlineData(Outcome.Watched, true)]
    [InlineData(Outcome.NotWatched, false)]
    [InlineData(Outcome.NetworkError, false)]
    [InlineData(Outcome.Exit, false)]
    public void The_ad_helper_grants_its_perk_only_for_a_watched_advertisement_and_always_closes_once(Outcome outcome, bool granted)
    {
        var ads = new HeldAds();
        using var stage = new HelperStage("ad-helper", game =>
        {
            // One consumable perk, so a grant shows in the table.
            var table = game.Content.Set.Get<PerkDropTableSettings>("helper-ad");
            table.drops = [table.drops[0]];
            table.drops[0].PerkDrops[0].isConsumable = true;
            game.RunSceneExtraInstallers.Add(() => new AdsInstaller(outcome == Outcome.NetworkError ? null : ads));
        });
        var room = stage.Room;
        var screen = stage.Screen<UIHelperAdActivity>();
        var completions = 0;
        stage.Helper.onComplete += _ => completions++;
        stage.WalkIntoHelper();
        var drop = screen.PerkReward!;
        Assert.Equal("run/power-shield", drop.PerkId.name);
        Assert.False(room.View.IsPlayerInputEnabled());

        if (outcome == Outcome.Exit)
        {
            room.H.Click(screen.exitButton);
            Assert.Equal(0, ads.Requests);
        }
        else
        {
            room.H.Click(screen.watchButton);
            if (outcome != Outcome.NetworkError)
                ads.Answer(outcome == Outcome.Watched);
        }

        Assert.False(screen.IsOpen);
        Assert.True(room.View.IsPlayerInputEnabled());
        Assert.Equal(CoreAnalyticsHelper.CoreMainScreen, stage.Screens()[^1]);
        Assert.Equal(granted ? [("run/power-shield", PerkRewardLocation.VozeAd)] : [], stage.Gained);
        Assert.Equal(granted ? 0 : 1, screen.DropTable.FamilyCount);
        if (outcome == Outcome.NetworkError)
            Assert.Contains(room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(ErroringNetwork.Message));

        room.Until("the helper walks off and despawns", () => stage.Registry.IsEmpty, 180);
        Assert.Equal(1, completions);
        Assert.True(room.Room.HasStartedEndOfLevel);

        // A late answer finds the screen closed and changes nothing.
        ads.Answer(true);
        Assert.Equal(granted ? 1 : 0, stage.Gained.Count);
    }

    /// <summary>Keeps the helper's request until the test answers it.</summary>
    private sealed class HeldAds : IAdsService
    {
        private Action<bool>? _pending;

        public int Requests { get; private set; }

        public void Answer(bool finished)
        {
            var pending = _pending;
            _pending = null;
            pending?.Invoke(finished);
        }

        public void Initialize(bool runInTestMode)
        {
        }

        public IEnumerator CoShowInterstitialBetweenRooms()
        {
            yield break;
        }

        public void ShowReviveAd(Action<bool> onAdComplete) => onAdComplete(false);

        public void ShowVozePerkAd(Action<bool> onAdComplete)
        {
            Requests++;
            _pending = onAdComplete;
        }

        public void ShowGetEnergyAd(Action<bool> onAdComplete) => onAdComplete(false);
    }

    /// <summary>An advertising network that is always ready and reports an error for every show.</summary>
    private sealed class ErroringNetwork : IAdvertisingNetwork
    {
        public const string Message = "Scripted network error";

        private readonly List<IAdsListener> _listeners = new();

        public bool IsInitialized { get; private set; }

        public bool IsShowing => false;

        public void Initialize(string gameId, bool testMode) => IsInitialized = true;

        public void AddListener(IAdsListener listener) => _listeners.Add(listener);

        public bool IsReady(string placementId) => true;

        public void Show(string placementId)
        {
            foreach (var listener in _listeners)
                listener.OnAdsDidError(Message);
        }
    }

    /// <summary>The run scene's ads: the held double, or the game's ads service over the erroring network.</summary>
    private sealed class AdsInstaller(HeldAds? held) : Engine.Injection.Installer
    {
        protected override void InstallBindings()
        {
            if (held is not null)
            {
                Container.Bind<IAdsService>().FromInstance(held).AsSingle();
                return;
            }

            Container.Bind<IAdsService>().FromMethod(c =>
            {
                var service = new AdNetworkService(new ErroringNetwork(), c.Resolve<AnalyticsManager>(), c.Resolve<AdsSettings>(), c.Runtime.Log);
                service.Initialize(true);
                return service;
            }).AsSingle();
        }
    }
}
