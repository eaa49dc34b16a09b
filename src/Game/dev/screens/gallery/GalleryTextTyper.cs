using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Dev;

/// <summary>
/// Types <see cref="fullText"/> into <see cref="target"/> one character every <see cref="interval"/> seconds of
/// scaled time, holds the whole text for <see cref="hold"/> seconds and starts again, so the animated text effect
/// can be seen taking each new letter. The prefixes are made once, so typing allocates nothing. Gallery only.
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
            prefixes = Enumerable.Range(1, fullText.Length).Select(n => fullText[..n]).ToArray();
            clock = 0f;
        }

        var cycle = (fullText.Length * interval) + MathF.Max(0f, hold);
        clock = (clock + Time.DeltaTime) % cycle;
        var shown = Math.Min(fullText.Length, (int)(clock / interval) + 1);
        target.text = prefixes[shown - 1];
    }
}
