using Engine.UI;

namespace Game.UI.Dev;

/// <summary>What the effects gallery is made of, for tests and tools to reach: its canvas and the grid its cards fill.</summary>
public sealed record UIEffectsGallery(Canvas Canvas, RectTransform Cards)
{
    /// <summary>The cards in the order they were added.</summary>
    public IEnumerable<Image> CardPanels =>
        Enumerable.Range(0, Cards.SceneObject.Transform.ChildCount).Select(i => Cards.SceneObject.Transform.GetChild(i).SceneObject.GetComponent<Image>()!);
}
