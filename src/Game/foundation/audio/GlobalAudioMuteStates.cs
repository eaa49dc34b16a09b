using Engine.Content;

namespace _Wickerby.Scripts.Audio;

public sealed class GlobalAudioMuteStates : ContentAsset
{
    public AudioState muteSfx = new();
    public AudioState unmuteSfx = new();
    public AudioState muteMusic = new();
    public AudioState unmuteMusic = new();

    public AudioState MuteSfx => muteSfx;

    public AudioState UnmuteSfx => unmuteSfx;

    public AudioState MuteMusic => muteMusic;

    public AudioState UnmuteMusic => unmuteMusic;
}
