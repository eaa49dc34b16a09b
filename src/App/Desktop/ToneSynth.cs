namespace App.Desktop;

/// <summary>
/// Makes the short blips the front end plays for sound events: a sine with a little second harmonic, a
/// quick attack and an exponential fade, as 16-bit mono samples. An event's name picks its note from a
/// two-octave pentatonic scale, so different events sound different and any mix of them stays in tune.
/// </summary>
internal static class ToneSynth
{
    public const int SampleRate = 22050;

    public const float DurationSeconds = 0.09f;

    private const float BaseFrequency = 523.25f; // C5
    private const float Volume = 0.22f;
    private const float AttackSeconds = 0.004f;

    private static readonly int[] ScaleSemitones = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21];

    public static int NoteCount => ScaleSemitones.Length;

    /// <summary>A stable note index for an event name (FNV-1a, so it is the same on every run).</summary>
    public static int NoteFor(string eventName)
    {
        var hash = 2166136261u;
        foreach (var c in eventName)
        {
            hash ^= c;
            hash *= 16777619u;
        }

        return NoteFor(hash);
    }

    public static int NoteFor(uint eventId) => (int)(eventId % (uint)ScaleSemitones.Length);

    public static float Frequency(int note) => BaseFrequency * MathF.Pow(2f, ScaleSemitones[note] / 12f);

    public static short[] Samples(int note)
    {
        var frequency = Frequency(note);
        var count = (int)(SampleRate * DurationSeconds);
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var envelope = Math.Min(1f, t / AttackSeconds) * MathF.Exp(-t * 38f);
            var phase = 2f * MathF.PI * frequency * t;
            var wave = (0.8f * MathF.Sin(phase)) + (0.2f * MathF.Sin(2f * phase));
            samples[i] = (short)(Math.Clamp(wave * envelope * Volume, -1f, 1f) * short.MaxValue);
        }

        return samples;
    }
}
