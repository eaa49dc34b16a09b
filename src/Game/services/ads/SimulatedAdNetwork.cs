using System.Security.Cryptography;
using _Wickerby.Scripts.Installer;
using Engine.Injection;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Services.Ads;

/// <summary>
/// An advertising network that never leaves the machine. Each placement loads for the settings' load time
/// after initialisation and after each show (a load may, by chance, not make it ready; it then loads again).
/// A shown advertisement runs on real time, so it plays on while the game's time scale is 0: it may be skipped
/// once <see cref="AdsSettings.skippableAfterSeconds"/> have passed and closed at its end, and by chance it
/// fails mid-play or the network reports an error. Its draws come from its own generator, seeded from the
/// launch seed, so an advertisement never changes the game's random sequence. Listeners hear of everything
/// on the main thread, from <see cref="Tick"/> or inside the call that caused it.
/// </summary>
public sealed class SimulatedAdNetwork : IAdvertisingNetwork, ITickable
{
    public const string ErrorMessage = "Simulated network error";

    private readonly AdsSettings _settings;
    private readonly Engine.Runtime.Runtime _runtime;
    private readonly GameRandom _random;
    private readonly List<IAdsListener> _listeners = new();

    // Placement id to the real time its load ends (NaN: loaded and ready).
    private readonly Dictionary<string, double> _loading = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private SimulatedAdOutcome _outcome;
    private double _outcomeAt;
    private double _startedAt;

    public SimulatedAdNetwork(AdsSettings settings, Engine.Runtime.Runtime runtime, GameOptions options)
    {
        _settings = settings;
        _runtime = runtime;
        _random = new GameRandom(options.Seed ?? RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue));
    }

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public string GameId { get; private set; } = "";

    public bool IsShowing => ShowingPlacement is not null;

    /// <summary>The placement on screen, or null.</summary>
    public string? ShowingPlacement { get; private set; }

    /// <summary>Real seconds the advertisement on screen has run.</summary>
    public double Elapsed => IsShowing ? _runtime.Time.RealtimeSinceStartup - _startedAt : 0;

    public double SecondsLeft => Math.Max(0, _settings.adSeconds - Elapsed);

    public bool CanSkip => IsShowing && Elapsed >= _settings.skippableAfterSeconds && !CanClose;

    public bool CanClose => IsShowing && Elapsed >= _settings.adSeconds;

    public AdsSettings Settings => _settings;

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        foreach (var id in AdPlacements.All)
            StartLoading(id);
    }

    public void AddListener(IAdsListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    public bool IsReady(string placementId) => IsInitialized && _ready.Contains(placementId);

    public void Show(string placementId)
    {
        if (!IsInitialized || IsShowing || !_ready.Remove(placementId))
        {
            // Nothing to show (the interstitial asks without checking): reported as a failed show.
            foreach (var l in Snapshot())
                l.OnAdsDidFinish(placementId, ShowResult.Failed);
            return;
        }

        ShowingPlacement = placementId;
        _startedAt = _runtime.Time.RealtimeSinceStartup;
        var kind = _random.Value;
        var at = _random.Value * _settings.adSeconds;
        _outcome = Roll(kind, _settings.errorChance) ? SimulatedAdOutcome.Error
            : Roll(kind - _settings.errorChance, _settings.failChance) ? SimulatedAdOutcome.Fail
            : SimulatedAdOutcome.Play;
        _outcomeAt = at;
        foreach (var l in Snapshot())
            l.OnAdsDidStart(placementId);
    }

    /// <summary>The overlay's "Skip": ends the advertisement as skipped once skipping is allowed.</summary>
    public bool Skip()
    {
        if (!CanSkip)
            return false;
        End(ShowResult.Skipped);
        return true;
    }

    /// <summary>The overlay's "Close": ends the advertisement as finished once it has run its length.</summary>
    public bool Close()
    {
        if (!CanClose)
            return false;
        End(ShowResult.Finished);
        return true;
    }

    public void Tick()
    {
        if (IsShowing && _outcome != SimulatedAdOutcome.Play && Elapsed >= _outcomeAt)
        {
            if (_outcome == SimulatedAdOutcome.Error)
                EndWithError();
            else
                End(ShowResult.Failed);
        }

        if (_loading.Count == 0)
            return;
        var now = _runtime.Time.RealtimeSinceStartup;
        List<string>? done = null;
        foreach (var (id, until) in _loading)
        {
            if (now >= until)
                (done ??= new List<string>()).Add(id);
        }

        if (done is null)
            return;
        foreach (var id in done)
        {
            _loading.Remove(id);
            if (Roll(_random.Value, _settings.notReadyChance))
            {
                StartLoading(id);
                continue;
            }

            _ready.Add(id);
            foreach (var l in Snapshot())
                l.OnAdsReady(id);
        }
    }

    // A chance of 1 always holds, though the draw may be exactly 1.
    private static bool Roll(float draw, float chance) => chance > 0f && (chance >= 1f || draw < chance);

    private void StartLoading(string id) => _loading[id] = _runtime.Time.RealtimeSinceStartup + _settings.loadSeconds;

    private void End(ShowResult result)
    {
        var id = StopShowing();
        foreach (var l in Snapshot())
            l.OnAdsDidFinish(id, result);
    }

    private void EndWithError()
    {
        StopShowing();
        foreach (var l in Snapshot())
            l.OnAdsDidError(ErrorMessage);
    }

    private string StopShowing()
    {
        var id = ShowingPlacement!;
        ShowingPlacement = null;
        StartLoading(id);
        return id;
    }

    private IAdsListener[] Snapshot() => _listeners.ToArray();
}
