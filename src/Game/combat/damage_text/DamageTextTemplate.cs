using Engine.Content;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>
/// The look of one kind of damage text (content/damage-text): its fixed word (dodge, resist, head shot;
/// empty for numbers), colour, size in pixels and how fast it falls.
/// </summary>
public sealed class DamageTextTemplate : ContentAsset
{
    public string text = "";
    [ColorText]
    public string color = "#eef1f6";
    [Positive]
    public float size = 26f;
    [Positive]
    public float gravity = 90f;

    private Template? template;

    public Template Template => template ??= new Template(name, root =>
    {
        var shown = root.AddComponent<RegularDamageText>();
        shown.gravity = gravity;
        shown.Configure(text, Color.FromHex(color), size);
    });
}
