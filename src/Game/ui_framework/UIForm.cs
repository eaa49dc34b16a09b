namespace Brindlecove.UI;

/// <summary>A top-level screen.</summary>
[Engine.Runtime.ExecutionOrder(150)]
public abstract class UIForm : UIObject
{
}
