using _Wickerby.Data.Id;
using Engine.Content;

namespace Game.UI.Run;

/// <summary>
/// One helper activity screen (content/helpers/screens): which of the three it is, the activity id it answers
/// with, and its texts. The layout itself is <see cref="HelperScreens"/>.
/// </summary>
public sealed class HelperScreenSettings : ContentAsset, IContentValidator
{
    public HelperScreenKind kind;
    public HelperActivityId helperActivityId = null!;
    public string title = "";
    public string text = "";

    /// <summary>The ad screen's watch button, the shop's close button; the two-perk screen has none.</summary>
    public string confirmLabel = "";

    /// <summary>The ad screen's exit button.</summary>
    public string cancelLabel = "";

    /// <summary>The shop's sign, shown large between its greeting and its button.</summary>
    public _Wickerby.Scripts.Meta.Items.ShapeIcon? icon;

    public void Validate(ContentValidation validation)
    {
        if (helperActivityId is null)
            validation.Error(nameof(helperActivityId), "a helper screen answers with its activity id");
        if (kind != HelperScreenKind.Health && string.IsNullOrWhiteSpace(confirmLabel))
            validation.Error(nameof(confirmLabel), $"the {kind} screen's button needs a label");
        if (kind == HelperScreenKind.Ad && string.IsNullOrWhiteSpace(cancelLabel))
            validation.Error(nameof(cancelLabel), "the Ad screen's exit button needs a label");
    }
}
