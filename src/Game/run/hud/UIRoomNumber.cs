using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>The room number of the run's HUD; a recording stand-in (PENDING: run HUD).</summary>
public class UIRoomNumber
{
    private readonly List<int> shown = new();

    public IReadOnlyList<int> Shown => shown;

    public virtual void OnLevelStarted(LevelController levelController) => shown.Add(levelController.RoomNumber);
}
