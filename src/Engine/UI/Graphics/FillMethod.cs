namespace Engine.UI;

/// <summary>How a partly filled image shows its <see cref="Image.fillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>A sweep clockwise from twelve o'clock, around the rect's centre.</summary>
    Radial,
}
