namespace Engine.Input;

public enum ScriptedStepKind
{
    /// <summary>A key is held over the frames.</summary>
    HoldKey,

    /// <summary>The primary pointer button is held over the frames while the pointer moves from one point to another.</summary>
    PressPointer,
}
