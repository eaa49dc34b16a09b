namespace _Wickerby.Scripts.Core.Perks;

public sealed partial class PerkDropTableSettings
{
    /// <summary>One family: its drops in offer order.</summary>
    public sealed class PerkFamily
    {
        public PerkDrop[] PerkDrops = [];
    }
}
