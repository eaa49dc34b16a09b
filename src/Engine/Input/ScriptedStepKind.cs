namespace Engine.Input;

public enum ScriptedStepKind
{
    /// <summary>A key is held over the frames.</summary>
    HoldKey,

    /// <summary>The primary pointer button is held over the frames while the pointer moves from one point to another.</summary>
    PressPointer,

    /// <summary>On each of the frames a key went down and up again since the frame before: never held at a read.</summary>
    TapKey,

    /// <summary>On each of the frames the primary pointer button went down and up again at the step's point since the frame before.</summary>
    TapPointer,

    /// <summary>On each of the frames a finger touched the step's point and lifted again since the frame before.</summary>
    TapTouch,
}
