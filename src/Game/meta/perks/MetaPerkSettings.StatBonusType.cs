namespace _Wickerby.Scripts.Meta.Perks;

public sealed partial class MetaPerkSettings
{
    /// <summary>An authoring label; no operation reads it.</summary>
    public enum StatBonusType
    {
        BaseStat = 0,
        ModifierStat = 1,
        Identity = 2,
    }
}
