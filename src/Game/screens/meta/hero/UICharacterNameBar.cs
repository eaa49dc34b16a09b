/*
 * Paints the name plate from the hero's UI settings and then plays a short pop on its own
 * transform. SetCharacter does all of it, and the pop field holds the latest tween so that the
 * next change can stop it.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The hero's name on its plate in the hero's colours; the plate pops at each change.</summary>
public sealed class UICharacterNameBar : Component
{
    /// <summary>
    /// The pop starts narrow and tall, at 0.8 of the width and 1.2 of the height, and settles at
    /// full scale.
    /// </summary>
    public static readonly Vector3 PopFrom = new(0.8f, 1.2f, 0f);

    public Text? characterName;
    public Image? nameBox;
    public Image? nameBoxGlow;
    public Image[] nameBoxOrnaments = [];

    private MetaPlayerCharacterCollection? _metaPlayerCharacterCollection;
    private Tween? pop;

    public void Construct(MetaPlayerCharacterCollection collection) => _metaPlayerCharacterCollection = collection;

    public void SetCharacter(PlayerCharacterId id)
    {
        // A hero without settings changes nothing and plays no pop.
        if (_metaPlayerCharacterCollection?.Get(id)?.UISettings is not { } ui)
            return;
        if (characterName is not null)
        {
            characterName.text = ui.CharacterName;
            characterName.color = Color.FromHex(ui.NameBoxTextColor);
        }

        if (nameBox is not null)
            nameBox.outlineColor = Color.FromHex(ui.FrameColor);
        if (nameBoxGlow is not null)
            nameBoxGlow.color = Color.FromHex(ui.NameBoxGlowColor);
        foreach (var ornament in nameBoxOrnaments)
            ornament.color = Color.FromHex(ui.FrameColor);
        // The old tween must be stopped before the scale is reset; otherwise two tweens would
        // write the same scale during quick changes.
        pop?.Kill();
        Transform.LocalScale = PopFrom;
        pop = Transform.Scale(Vector3.One, 0.2f).SetEase(Ease.OutBack);
    }
}
