namespace _Wickerby.Scripts.UI.Core;

/// <summary>The pause button of the run's HUD; a recording stand-in (PENDING: run HUD).</summary>
public class UIFormPause
{
    private readonly List<bool> changes = new();

    public bool IsPauseButtonInteractive { get; private set; } = true;

    public IReadOnlyList<bool> Changes => changes;

    public virtual void SetPauseButtonInteractive(bool interactive)
    {
        IsPauseButtonInteractive = interactive;
        changes.Add(interactive);
    }
}
