using System.Numerics;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>One input in progress on one control.</summary>
public abstract class UITestInputType
{
    protected readonly UITestRunner runner;

    protected UITestInputType(int id, UITestRunner runner, Selectable target)
    {
        Id = id;
        this.runner = runner;
        Target = target;
    }

    public int Id { get; }

    public Selectable Target { get; }

    public Vector2 GetScreenPosition() => UITestProbe.ScreenPoint(Target);

    /// <summary>True while the input still has work.</summary>
    public virtual bool Tick() => false;
}
