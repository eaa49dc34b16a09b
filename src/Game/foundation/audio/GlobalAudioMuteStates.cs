using Engine.Content;

namespace _Wickerby.Scripts.Audio;

/// <summary>The four states the sound switches set; each must be in the file.</summary>
public sealed class GlobalAudioMuteStates : ContentAsset
{
    [Required]
    public AudioState muteSfx = new();
    [Required]
    public AudioState unmuteSfx = new();
    [Required]
    public AudioState muteMusic = new();
    [Required]
    public AudioState unmuteMusic = new();

    public AudioState MuteSfx => muteSfx;

    public AudioState UnmuteSfx => unmuteSfx;

    public AudioState MuteMusic => muteMusic;

    public AudioState UnmuteMusic => unmuteMusic;
}
