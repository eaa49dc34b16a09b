/*
 * Meets the IAudioSink contract with empty bodies, so even null names pass without an exception.
 */
namespace Engine.Audio;

/// <summary>Ignores every request.</summary>
public sealed class NullAudio : IAudioSink
{
    public void PostEvent(string eventName, object? emitter) { }

    public void PostEvent(uint eventId, object? emitter) { }

    public void SetState(string stateGroup, string state) { }
}
