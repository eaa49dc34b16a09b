/*
 * Builds the portrait list from the roster in Construct and relays taps. Each portrait reports to
 * OnCharacterSelected, which logs the name and then calls whatever callback is set at that moment.
 */
using _Wickerby.Scripts.Meta.Characters;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One portrait per hero of the roster, in roster order; a tap logs the hero and reports it.</summary>
public sealed class UICharacterPortraitScroll : Component
{
    public Func<Transform, UICharacterPortrait>? template;
    public RectTransform? portraitsParent;
    public Action<MetaPlayerCharacterConfig>? onCharacterSelected;

    private readonly List<UICharacterPortrait> portraits = new();

    public IReadOnlyList<UICharacterPortrait> Portraits => portraits;

    public void Construct(MetaPlayerCharacterCollection collection)
    {
        // The template and the parent must be set before Construct, or the list stays empty.
        if (template is null || portraitsParent is null)
            return;
        foreach (var config in collection.configs)
        {
            var portrait = template(portraitsParent.Transform);
            // Portraits get this object's method and not the outer callback, so
            // SetCharacterSelectedCallback may be called before or after they are built.
            portrait.Init(config, OnCharacterSelected);
            portraits.Add(portrait);
        }
    }

    public void SetCharacterSelectedCallback(Action<MetaPlayerCharacterConfig> callback) => onCharacterSelected = callback;

    public void OnCharacterSelected(MetaPlayerCharacterConfig config)
    {
        Runtime.Log.Info("selected " + config.UISettings.CharacterName);
        onCharacterSelected?.Invoke(config);
    }
}
