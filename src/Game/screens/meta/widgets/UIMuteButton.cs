/*
 * Ties one Toggle to one of AudioManager's two switches, picked by audioType. Construct stores the
 * manager and sends the toggle's changes to SetAudioEnabled; OnStart then reads the switch back
 * through IsAudioEnabled. Construct has to come first, since without a manager the state reads as
 * off and changes are dropped.
 */
using _Wickerby.Scripts.Audio;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A toggle bound to the music or the sound-effects switch; on means sound on. Its first setting writes nothing back.</summary>
public sealed class UIMuteButton : Component
{
    public enum AudioType
    {
        Music = 0,
        Sfx = 1,
    }

    public AudioType audioType;
    public Toggle? toggle;

    private AudioManager? _audioManager;

    public void Construct(AudioManager audioManager)
    {
        _audioManager = audioManager;
        toggle?.onValueChanged.AddListener(SetAudioEnabled);
    }

    /// <summary>
    /// Set without notifying because Construct has already added the listener, and an ordinary set
    /// could call SetAudioEnabled.
    /// </summary>
    public override void OnStart() => toggle?.SetIsOnWithoutNotify(IsAudioEnabled());

    public bool IsAudioEnabled() => audioType switch
    {
        AudioType.Sfx => _audioManager?.IsSfxEnabled() ?? false,
        AudioType.Music => _audioManager?.IsMusicEnabled() ?? false,
        _ => false,
    };

    public void SetAudioEnabled(bool isEnabled)
    {
        switch (audioType)
        {
            case AudioType.Sfx:
                _audioManager?.SetSfxEnabled(isEnabled);
                break;
            case AudioType.Music:
                _audioManager?.SetMusicEnabled(isEnabled);
                break;
        }
    }
}
