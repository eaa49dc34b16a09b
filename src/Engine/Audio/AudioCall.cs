namespace Engine.Audio;

/// <summary>
/// One request made on a <see cref="RecordingAudio"/>. A named event sets <see cref="EventName"/>, a
/// numbered one <see cref="EventId"/>; both may carry an <see cref="Emitter"/>. A state change sets
/// <see cref="StateGroup"/> and <see cref="State"/>. Compare with the factories:
/// <c>Assert.Equal(AudioCall.Event("Jump", hero), audio.Calls[0])</c>.
/// </summary>
public sealed record AudioCall(
    AudioCallKind Kind,
    string? EventName = null,
    uint EventId = 0,
    object? Emitter = null,
    string? StateGroup = null,
    string? State = null)
{
    public static AudioCall Event(string eventName, object? emitter = null) =>
        new(AudioCallKind.NamedEvent, EventName: eventName, Emitter: emitter);

    public static AudioCall Event(uint eventId, object? emitter = null) =>
        new(AudioCallKind.NumberedEvent, EventId: eventId, Emitter: emitter);

    public static AudioCall StateChange(string stateGroup, string state) =>
        new(AudioCallKind.State, StateGroup: stateGroup, State: state);
}
