namespace Engine.UI;

public enum ScrollMovementType
{
    /// <summary>The content can be dragged anywhere.</summary>
    Unrestricted,

    /// <summary>The content never leaves the view's edges.</summary>
    Clamped,
}
