namespace Game.UI.Run;

/// <summary>Which of the three helper activity screens a screen's settings lay out.</summary>
public enum HelperScreenKind
{
    Ad = 0,
    Health = 1,
    Shop = 2,
}
