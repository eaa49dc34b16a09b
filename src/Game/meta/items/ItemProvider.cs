using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>An authored item value.</summary>
public class ItemProvider : ContentAsset
{
    public Item item = new();

    public Item Item => item;
}
