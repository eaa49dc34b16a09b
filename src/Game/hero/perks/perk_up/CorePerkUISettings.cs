using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Items;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>How one perk is offered and shown (content/perk-up/ui): its icon, name and description.</summary>
public sealed class CorePerkUISettings : ContentAsset
{
    public PerkId _perkId = null!;
    public ShapeIcon _icon = new();
    [NotBlank]
    public string _name = "";
    public string _description = "";

    public PerkId PerkId => _perkId;

    public ShapeIcon Icon => _icon;

    public string Name => _name;

    public string Description => _description;
}
