using Engine.Content;

namespace _Wickerby.Scripts.Audio;

/// <summary>A global state of the sound engine: a state group and the state to set it to.</summary>
public sealed class AudioState
{
    [NotBlank]
    public string group = "";

    [NotBlank]
    public string state = "";

    public override string ToString() => $"{group}/{state}";
}
