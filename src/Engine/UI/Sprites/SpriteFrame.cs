using Engine.Content;

namespace Engine.UI;

/// <summary>
/// One sprite cut from a recipe's texture: its rectangle in pixels from the bottom-left, its nine-slice border in
/// pixels (left, bottom, right, top) and how many of its pixels make one unit.
/// </summary>
public sealed class SpriteFrame
{
    [NotBlank]
    public string name = "";

    public float x;

    public float y;

    [Positive]
    public float width;

    [Positive]
    public float height;

    /// <summary>Left, bottom, right, top, in pixels; none by default.</summary>
    public float[] border = [0f, 0f, 0f, 0f];

    [Positive]
    public float pixelsPerUnit = 100f;
}
