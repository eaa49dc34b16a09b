namespace Game.UI.Run;

/// <summary>How a HUD image looks at the end of a clip: its opacity (0 to 1) and its scale (1 as laid out).</summary>
public readonly record struct ClipLook(float Alpha, float Scale);
