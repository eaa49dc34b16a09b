/*
 * Checks that the recording audio service keeps calls in order and compares them by value.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class RecordingAudioTests
{
    [Fact]
    public void Records_every_request_in_order()
    {
        var audio = new RecordingAudio();
        var hero = new object();

        audio.PostEvent("Play_Jump", hero);
        audio.SetState("Music", "Boss");
        audio.PostEvent(1234u, null);
        audio.PostEvent("Play_Land", hero);

        Assert.Equal(
            [AudioCall.Event("Play_Jump", hero), AudioCall.StateChange("Music", "Boss"), AudioCall.Event(1234u), AudioCall.Event("Play_Land", hero)],
            audio.Calls);
        // Holds only events posted by name: the numeric post and the state change are left out.
        Assert.Equal(["Play_Jump", "Play_Land"], audio.EventNames);
        // The same event on another object is a different call.
        Assert.NotEqual(AudioCall.Event("Play_Jump", new object()), audio.Calls[0]);

        audio.Clear();
        Assert.Empty(audio.Calls);
    }
}
