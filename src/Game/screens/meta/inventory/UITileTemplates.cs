using _Wickerby.Scripts.Meta.Characters;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The tiles the screens' layout knows how to make, each as a new child of the given parent.</summary>
public sealed class UITileTemplates
{
    public Func<Transform, UIInventoryItem>? itemTile;
    public Func<Transform, UIUpgradeMaterialItem>? currencyTile;
    public Func<Transform, UICharacterPortrait>? portrait;
    public Func<Transform, UIMilestoneItem>? milestone;
}
