using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using Engine.Injection;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// The room number and name of the run's HUD, written at every room start: the number from the loot manager
/// (rooms cleared plus 1) as "03/30", the name as the room's template name (not its object's name, which the
/// world flow marks with the room's place). The labels
/// (<see cref="UIRoomNumberLabels"/>) show what it holds.
/// </summary>
public class UIRoomNumber : IDisposable
{
    public const int RoomsPerWorld = 30;

    private readonly List<int> shown = new();
    private readonly LootDropManager _lootDropManager;
    private readonly IDisposable subscription;

    public UIRoomNumber(SignalBus signalBus, LootDropManager lootDropManager)
    {
        _lootDropManager = lootDropManager;
        subscription = signalBus.Subscribe<CoreSignals.Level.OnLevelStarted>(s => OnLevelStarted(s.levelController));
    }

    /// <summary>The room numbers shown so far, in order.</summary>
    public IReadOnlyList<int> Shown => shown;

    public string RoomNumberText { get; private set; } = "";

    public string RoomNameText { get; private set; } = "";

    public virtual void OnLevelStarted(LevelController levelController)
    {
        var n = _lootDropManager.GetCurrentRoomNumber();
        shown.Add(n);
        RoomNumberText = NumberText(n);
        RoomNameText = levelController.LevelName;
    }

    public static string NumberText(int n) => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "/" + RoomsPerWorld;

    public void Dispose() => subscription.Dispose();
}
