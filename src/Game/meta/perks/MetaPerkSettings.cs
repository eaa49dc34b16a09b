using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Items;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>How the meta screens show one perk. The "[BONUS]" mark of the stat caption is shown as it stands.</summary>
public sealed partial class MetaPerkSettings : ContentAsset
{
    public string perkName = "";
    public PerkId perkId = null!;
    public ShapeIcon perkIcon = new();
    public string mechanicDescription = "";
    public string helperText = "";
    public StatBonusType perkType;
    public string upgradeText = "Damage [BONUS]";

    public string PerkName => perkName;

    public PerkId PerkId => perkId;

    public ShapeIcon PerkIcon => perkIcon;

    public string MechanicDescription => mechanicDescription;

    public string HelperText => helperText;

    public string PerkStatCaption => upgradeText;
}
