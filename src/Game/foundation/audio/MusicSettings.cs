namespace _Wickerby.Scripts.Audio;

/// <summary>The music of a room or room set.</summary>
public sealed class MusicSettings
{
    public bool hasMusic;
    public MusicTrack musicTrack = new();

    public sealed class MusicTrack
    {
        public AudioEvent startEvent = new();
        public AudioEvent stopEvent = new();
    }
}
