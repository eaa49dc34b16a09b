/*
 * Holds one tile and animates two different transforms: the tile's own when it is added, and the
 * slot's when it is cleared with a pop. Each tween is completed before its transform is reused or
 * destroyed, so a quick add and clear leaves no scale half way.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.Items;
using Engine.Runtime;
using Engine.Tweening;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One of the three selection slots: holds at most one tile, popping it in and popping itself when cleared.</summary>
public sealed class UISelectedFuseItemSlot : Component
{
    public static readonly Vector3 AddPopFrom = new(0.8f, 1.2f, 1f);
    public static readonly Vector3 ClearPopFrom = new(1.2f, 0.8f, 1f);
    public const float PopSeconds = 0.2f;

    public UIInventoryItem? uiItem;

    private Tween? _tweenIn;
    private Tween? _tweenOut;

    public bool HasItem() => uiItem is not null;

    public bool IsEmpty() => uiItem is null;

    public bool ContainsItem(UIInventoryItem tile) => uiItem is not null && ReferenceEquals(uiItem, tile);

    public bool ContainsItem(Item item) => uiItem?.Item is { } held && ReferenceEquals(held, item);

    public bool CanFuseWith(Item item) => uiItem?.Item is { } held && Item.CanFuse(held, item);

    public Item? GetItem() => uiItem?.Item;

    public void RefreshItemUpgradeLevel() => uiItem?.RefreshUpgradeLevel();

    public void Add(UIInventoryItem tile)
    {
        // A tile still held is destroyed without a pop before the new one takes its place.
        ClearItem(false);
        _tweenOut?.Complete();
        uiItem = tile;
        _tweenIn?.Complete();
        tile.Transform.LocalScale = AddPopFrom;
        _tweenIn = tile.Transform.Scale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    public void ClearItem(bool playPop)
    {
        if (uiItem is null)
            return;
        // Must come before the destroy, since this tween scales the tile that is about to go.
        _tweenIn?.Complete();
        _tweenOut?.Complete();
        uiItem.SceneObject.Destroy();
        uiItem = null;
        if (!playPop)
            return;
        // The tile is gone by now, so the slot itself pops.
        Transform.LocalScale = ClearPopFrom;
        _tweenOut = Transform.Scale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    public override void OnDisable()
    {
        // Finishes both pops so that the slot comes back at full scale when enabled again.
        _tweenIn?.Complete();
        _tweenOut?.Complete();
    }
}
