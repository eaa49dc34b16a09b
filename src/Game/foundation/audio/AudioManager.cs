/*
 * Keeps the music and effects switches in the player data and mirrors them to the sound engine as
 * global states. Each setter writes the stored value, then sends the matching mute or unmute state
 * to the sink. The getters read the player data directly, so no second copy here can drift from
 * it.
 */
using _Wickerby.Scripts.Meta.Managers;
using Engine.Audio;

namespace _Wickerby.Scripts.Audio;

/// <summary>The player's music and sound-effect switches: stored first, then applied to the sound engine.</summary>
public sealed class AudioManager
{
    private readonly IPlayerDataService _playerDataService;
    private readonly GlobalAudioMuteStates _globalAudioMuteStates;
    private readonly IAudioSink audio;

    public AudioManager(IPlayerDataService playerDataService, GlobalAudioMuteStates globalAudioMuteStates, IAudioSink audio)
    {
        _playerDataService = playerDataService;
        _globalAudioMuteStates = globalAudioMuteStates;
        this.audio = audio;
    }

    public void Init()
    {
        // Passing the stored values through the setters writes them back unchanged, but it also
        // sends the states, without which the engine would not learn the saved choice at start-up.
        SetMusicEnabled(_playerDataService.IsMusicEnabled());
        SetSfxEnabled(_playerDataService.IsSfxEnabled());
    }

    public bool IsMusicEnabled() => _playerDataService.IsMusicEnabled();

    public bool IsSfxEnabled() => _playerDataService.IsSfxEnabled();

    public void SetMusicEnabled(bool isEnabled)
    {
        _playerDataService.SetMusicEnabled(isEnabled);
        Apply(isEnabled ? _globalAudioMuteStates.UnmuteMusic : _globalAudioMuteStates.MuteMusic);
    }

    public void SetSfxEnabled(bool isEnabled)
    {
        _playerDataService.SetSfxEnabled(isEnabled);
        Apply(isEnabled ? _globalAudioMuteStates.UnmuteSfx : _globalAudioMuteStates.MuteSfx);
    }

    private void Apply(AudioState state) => audio.SetState(state.group, state.state);
}
