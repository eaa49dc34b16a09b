namespace Engine.Input;

/// <summary>Buttons of the pointer. A touch screen's pointer has only <see cref="Primary"/>.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
