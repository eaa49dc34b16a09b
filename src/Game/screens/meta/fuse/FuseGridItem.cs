using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A tile of the fuse grid: free, selected (its marker shows) or locked (its marker shows and it cannot be tapped).</summary>
public sealed class FuseGridItem : UIInventoryItem
{
    public SceneObject? selected;
    public SceneObject? locked;

    public bool IsSelected => selected is { ActiveSelf: true };

    public bool IsLocked => locked is { ActiveSelf: true };

    public void ResetState()
    {
        selected?.SetActive(false);
        locked?.SetActive(false);
        if (button is not null)
            button.interactable = true;
    }

    public void SetSelected()
    {
        selected?.SetActive(true);
        locked?.SetActive(false);
    }

    public void SetLocked()
    {
        selected?.SetActive(false);
        locked?.SetActive(true);
        if (button is not null)
            button.interactable = false;
    }
}
