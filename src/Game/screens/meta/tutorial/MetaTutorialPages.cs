using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>The meta tutorials' pages, in the order the tutorial form lists them (content/meta-tutorials/pages.json).</summary>
public sealed class MetaTutorialPages : ContentAsset
{
    public string speaker = "Guide";
    public string continueText = "Continue";

    /// <summary>Seconds a dialogue's text takes to type itself out.</summary>
    [Positive]
    public float revealSeconds = 1.2f;

    public MetaTutorialPageSpec[] pages = [];
}
