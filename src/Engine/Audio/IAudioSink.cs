namespace Engine.Audio;

/// <summary>
/// Where the game's sound requests go. Rules never play sound themselves: they post named or
/// numbered events on an emitter (the object the sound belongs to, or null for none) and set states.
/// </summary>
public interface IAudioSink
{
    void PostEvent(string eventName, object? emitter);

    void PostEvent(uint eventId, object? emitter);

    /// <summary>Sets the current <paramref name="state"/> of <paramref name="stateGroup"/> (music and mix switches).</summary>
    void SetState(string stateGroup, string state);
}
