/*
 * Tells which fields of an AudioCall its factory has filled.
 */
namespace Engine.Audio;

public enum AudioCallKind
{
    NamedEvent,
    NumberedEvent,
    State,
}
