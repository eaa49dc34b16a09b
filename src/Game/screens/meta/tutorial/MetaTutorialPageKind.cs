namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>What a tutorial page is: a dialogue with its text, an overlay over one button, or the fuse walk-through.</summary>
public enum MetaTutorialPageKind
{
    Dialogue = 0,
    Overlay = 1,
    MultiStep = 2,
}
