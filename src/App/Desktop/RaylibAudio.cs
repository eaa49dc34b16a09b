using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// Sounds a short generated tone for every event (see <see cref="ToneSynth"/>) and follows mute states:
/// a state whose name says "mute" or "unmute" for "music" or "sfx" (in the group or state name) mutes or
/// unmutes that group. There is no music yet, so only the sfx mute is audible. When no audio device can
/// be opened, or anything in the audio path fails, it logs once and goes silent: sound never stops the game.
/// </summary>
public sealed class RaylibAudio : IAudioSink, IDisposable
{
    private readonly Log log;
    private readonly Sound?[] tones = new Sound?[ToneSynth.NoteCount];
    private bool deviceOpen;
    private bool silent;

    private RaylibAudio(Log log) => this.log = log;

    public bool MusicMuted { get; private set; }

    public bool SfxMuted { get; private set; }

    /// <summary>False when there is no audio device (or it failed); requests are then ignored.</summary>
    public bool IsAudible => !silent;

    /// <summary>Opens the audio device; the sink plays silently when that fails.</summary>
    public static RaylibAudio Open(Log log)
    {
        var audio = new RaylibAudio(log);
        try
        {
            Raylib.InitAudioDevice();
            audio.deviceOpen = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            log.Warning($"Audio: {e.Message}");
        }

        if (!audio.deviceOpen)
        {
            audio.silent = true;
            log.Warning("Audio: no audio device could be opened; the game plays silently.");
        }

        return audio;
    }

    public void PostEvent(string eventName, object? emitter)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        Play(ToneSynth.NoteFor(eventName));
    }

    public void PostEvent(uint eventId, object? emitter) => Play(ToneSynth.NoteFor(eventId));

    public void SetState(string stateGroup, string state)
    {
        ArgumentNullException.ThrowIfNull(stateGroup);
        ArgumentNullException.ThrowIfNull(state);
        var name = state.ToLowerInvariant();
        bool mute;
        if (name.Contains("unmute", StringComparison.Ordinal))
            mute = false;
        else if (name.Contains("mute", StringComparison.Ordinal))
            mute = true;
        else
            return;

        var both = stateGroup.ToLowerInvariant() + " " + name;
        if (both.Contains("music", StringComparison.Ordinal))
            MusicMuted = mute;
        if (both.Contains("sfx", StringComparison.Ordinal))
            SfxMuted = mute;
    }

    public void Dispose()
    {
        if (!deviceOpen)
            return;
        for (var i = 0; i < tones.Length; i++)
        {
            if (tones[i] is { } sound)
                Raylib.UnloadSound(sound);
            tones[i] = null;
        }

        Raylib.CloseAudioDevice();
        deviceOpen = false;
        silent = true;
    }

    private void Play(int note)
    {
        if (silent || SfxMuted)
            return;
        try
        {
            Raylib.PlaySound(tones[note] ??= MakeTone(note));
        }
        catch (Exception e)
        {
            // Sound is decoration: whatever went wrong, stop trying rather than stop the game.
            silent = true;
            log.Error($"Audio: playing a tone failed ({e.Message}); the game continues silently.");
        }
    }

    private static unsafe Sound MakeTone(int note)
    {
        var samples = ToneSynth.Samples(note);
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = ToneSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // Raylib copies the samples into its own buffer, so pinning for the call is enough.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
