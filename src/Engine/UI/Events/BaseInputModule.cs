using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A source of UI events besides the pointer: an enabled module on the event system's object is asked to
/// <see cref="Process"/> once per frame, after the event system has handled the pointers. Tools add one to
/// deliver events of their own (a test runner's queued presses).
/// </summary>
public abstract class BaseInputModule : Component
{
    /// <summary>The event system on the same object, or null.</summary>
    public EventSystem? eventSystem => GetComponent<EventSystem>();

    public abstract void Process();
}
