namespace Engine.UI;

public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>Pressed, with the pointer still over it.</summary>
    Pressed,

    /// <summary>Not interactable, itself or through a canvas group above.</summary>
    Disabled,
}
