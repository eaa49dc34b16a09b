namespace _Wickerby.Scripts.Audio;

/// <summary>A sound event as content names it: posted by name, or by its numeric id.</summary>
public sealed class AudioEvent
{
    public string name = "";
    public uint id;

    public bool IsValid => !string.IsNullOrEmpty(name) || id != 0;

    /// <summary>The numeric id, derived from the name when content gives none.</summary>
    public uint Id => id != 0 ? id : StableId(name);

    public override string ToString() => name;

    private static uint StableId(string text)
    {
        // FNV-1a over the lower-cased name: the same event always gets the same number.
        var hash = 2166136261u;
        foreach (var c in text.ToLowerInvariant())
        {
            hash ^= c;
            hash *= 16777619u;
        }

        return hash;
    }
}
