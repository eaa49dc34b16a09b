using _Wickerby.Scripts.Core;
using Engine.Runtime;

/// <summary>The developer's kill-all: every monster alive at the press dies at once.</summary>
public sealed class UIKillAllButton : Component
{
    private CheatManager? _cheatManager;

    public void Construct(CheatManager cheatManager) => _cheatManager = cheatManager;

    public void OnButtonDown() => _cheatManager?.KillAllActiveMonsters();
}
