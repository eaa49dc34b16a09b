namespace Engine.UI;

/// <summary>Lines its children up left to right in child order.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    internal override bool Vertical => false;
}
