namespace Brindlecove.UI;

/// <summary>A page: one screen shown at a time inside its holder.</summary>
[Engine.Runtime.ExecutionOrder(100)]
public abstract class UIPage : UIObject
{
}
