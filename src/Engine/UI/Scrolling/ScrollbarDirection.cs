namespace Engine.UI;

public enum ScrollbarDirection
{
    LeftToRight,

    /// <summary>Value 0 at the bottom, as a vertical scroll position.</summary>
    BottomToTop,
}
