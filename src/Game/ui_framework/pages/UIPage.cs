namespace Brindlecove.UI;

/// <summary>A page: one view shown at a time inside its album. Pages run their callbacks after ordinary components, before forms.</summary>
[Engine.Runtime.ExecutionOrder(100)]
public class UIPage : UIObject
{
}
