using Engine.Content;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>
/// The look of one kind of damage text (content/damage-text): its fixed word (dodge, resist, head shot;
/// empty for numbers), colour, size in pixels and how fast it falls.
/// </summary>
public sealed class DamageTextTemplate : ContentAsset, IContentValidator
{
    public string text = "";
    public string color = "#eef1f6";
    public float size = 26f;
    public float gravity = 90f;

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        var shown = root.AddComponent<RegularDamageText>();
        shown.gravity = gravity;
        shown.Configure(text, Color.FromHex(color), size);
    });

    public void Validate(ContentValidation validation)
    {
        if (!(size > 0f))
            validation.Error(nameof(size), "must be above 0");
        if (!(gravity > 0f))
            validation.Error(nameof(gravity), "must be above 0");
    }
}
