namespace Engine.UI;

/// <summary>Stacks its children top to bottom in child order.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    internal override bool Vertical => true;
}
