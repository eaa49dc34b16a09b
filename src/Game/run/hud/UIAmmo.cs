using Engine.Runtime;

namespace Game.UI.Run;

/// <summary>
/// The HUD's ammo counter, a recording stand-in (PENDING: run HUD): it counts the calls. It sits on an
/// object of its own: a reload's start hides that object (<see cref="OnStartReload"/>) and the end shows it
/// again, so the touch controls beside it on the canvas stay on screen.
/// </summary>
public sealed class UIAmmo : Component
{
    public int RefreshAmmoTextCount { get; private set; }

    public int RefreshCount { get; private set; }

    public int ReloadCompleteCount { get; private set; }

    public void RefreshAmmoText() => RefreshAmmoTextCount++;

    public void Refresh() => RefreshCount++;

    /// <summary>Hides the counter while the reload circle fills.</summary>
    public void OnStartReload() => SceneObject.SetActive(false);

    public void OnReloadComplete()
    {
        ReloadCompleteCount++;
        SceneObject.SetActive(true);
    }
}
