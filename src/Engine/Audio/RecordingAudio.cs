namespace Engine.Audio;

/// <summary>Keeps every request in call order so tests can assert on what the game asked to hear.</summary>
public sealed class RecordingAudio : IAudioSink
{
    private readonly List<AudioCall> calls = new();

    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>The names of the named events posted, in order.</summary>
    public IReadOnlyList<string> EventNames =>
        calls.Where(c => c.Kind == AudioCallKind.NamedEvent).Select(c => c.EventName!).ToList();

    public void PostEvent(string eventName, object? emitter)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        calls.Add(AudioCall.Event(eventName, emitter));
    }

    public void PostEvent(uint eventId, object? emitter) => calls.Add(AudioCall.Event(eventId, emitter));

    public void SetState(string stateGroup, string state)
    {
        ArgumentNullException.ThrowIfNull(stateGroup);
        ArgumentNullException.ThrowIfNull(state);
        calls.Add(AudioCall.StateChange(stateGroup, state));
    }

    public void Clear() => calls.Clear();
}
