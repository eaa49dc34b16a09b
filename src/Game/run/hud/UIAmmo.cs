using Engine.Runtime;

namespace Game.UI.Run;

/// <summary>
/// The HUD's ammo counter, a recording stand-in (PENDING: run HUD): it counts the calls. The hero hides
/// its object when a reload starts; the end of a reload shows it again.
/// </summary>
public sealed class UIAmmo : Component
{
    public int RefreshAmmoTextCount { get; private set; }

    public int RefreshCount { get; private set; }

    public int ReloadCompleteCount { get; private set; }

    public void RefreshAmmoText() => RefreshAmmoTextCount++;

    public void Refresh() => RefreshCount++;

    public void OnReloadComplete()
    {
        ReloadCompleteCount++;
        SceneObject.SetActive(true);
    }
}
