using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// Puts the hero at a room's start marker whenever a room starts, and sets the hero up for the run at
/// the first. The room flow's entry sequence takes this over with the rooms and monsters.
/// </summary>
public sealed class PlayerRoomEntry : IDisposable
{
    private readonly IDisposable _subscription;
    private readonly PlayerView _playerView;
    private bool _initialised;

    public PlayerRoomEntry(SignalBus signalBus, PlayerView playerView)
    {
        _playerView = playerView;
        _subscription = signalBus.Subscribe<CoreSignals.Level.OnLevelStarted>(OnLevelStarted);
    }

    private void OnLevelStarted(CoreSignals.Level.OnLevelStarted signal)
    {
        var pmc = _playerView.Controller;
        if (!_initialised)
        {
            _initialised = true;
            pmc.RefreshPerkBonuses();
            pmc.Init();
        }

        var room = signal.levelController;
        if (room.tileManager is { } tiles)
            pmc.SetTileManager(tiles);
        if (room.PlayerSpawnLocation is { } start)
        {
            var p = start.Position;
            _playerView.Rigidbody.Teleport(new Vector2(p.X, p.Y));
            _playerView.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
    }

    public void Dispose() => _subscription.Dispose();
}
