namespace Engine.Input;

/// <summary>The keys the game reads. Values are dense from 0 so input state can index arrays by them.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    Space,
    Escape,
    Enter,
    Backspace,
    F1,
    F2,
    F3,
    F4,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    // Developer shortcuts.
    E,
    K,
    M,
    P,
    Q,
    R,
    T,
}
