using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Dev;

/// <summary>
/// Types <see cref="fullText"/> into <see cref="target"/> one character every <see cref="interval"/> seconds of
/// scaled time, holds the whole text for <see cref="hold"/> seconds and starts again, so the animated text effect
/// can be seen taking each new letter. A space comes with the letter after it, so each text shown is one whole
/// line; with the prefixes made once, typing then allocates nothing. Gallery only.
/// </summary>
public sealed class GalleryTextTyper : Component
{
    public Text? target;

    public string fullText = "";

    public float interval = 0.15f;

    public float hold = 1.5f;

    private string[] prefixes = [];
    private string? preparedFor;
    private float clock;

    public override void OnUpdate()
    {
        if (target is null || fullText.Length == 0 || !(interval > 0f))
            return;
        if (!ReferenceEquals(preparedFor, fullText))
        {
            preparedFor = fullText;
            prefixes = Enumerable.Range(1, fullText.Length).Select(n => fullText[..n]).Where(p => !p.EndsWith(' ')).ToArray();
            clock = 0f;
        }

        var cycle = (prefixes.Length * interval) + MathF.Max(0f, hold);
        clock = (clock + Time.DeltaTime) % cycle;
        target.text = prefixes[Math.Min(prefixes.Length - 1, (int)(clock / interval))];
    }
}
