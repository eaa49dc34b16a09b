using Engine.Runtime;

namespace Game.UI.Run;

/// <summary>The HUD's reload circle, a recording stand-in (PENDING: run HUD): it keeps the last reload time and counts the calls.</summary>
public sealed class UIRadialProgress : Component
{
    public float LastReloadTime { get; private set; }

    public int FinishedCount { get; private set; }

    public int ClearCount { get; private set; }

    public void InitReload(float reloadTime) => LastReloadTime = reloadTime;

    public void OnReloadFinished() => FinishedCount++;

    public void Clear() => ClearCount++;
}
