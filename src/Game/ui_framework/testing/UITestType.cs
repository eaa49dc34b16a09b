using Engine.Content;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>A test the runner plays: each frame it may hand the runner new inputs.</summary>
public abstract class UITestType : ContentAsset
{
    public virtual void Start()
    {
    }

    public abstract void Tick(UITestRunner runner, IReadOnlyList<Selectable> selectables);

    public virtual bool IsRunning() => true;
}
