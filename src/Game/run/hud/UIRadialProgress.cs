namespace _Wickerby.Scripts.UI.Core;

/// <summary>The hero's reload circle; a recording stand-in until the hero's HUD arrives.</summary>
public class UIRadialProgress
{
    public int ClearCount { get; private set; }

    public virtual void Clear() => ClearCount++;
}
