using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

public sealed partial class PerkDropTableSettings
{
    /// <summary>One perk a family can offer, with its weight and whether taking it moves the family on.</summary>
    public sealed class PerkDrop
    {
        [NonNegative]
        [Finite]
        public float weight = 1f;
        public PerkId PerkId = null!;
        public bool isConsumable;
        public bool hasRequirement;
        public PerkRequirementCheck perkRequirementCheck = new();
    }
}
