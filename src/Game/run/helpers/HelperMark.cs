namespace _Wickerby.Scripts.Core.Level;

/// <summary>The sign a helper wears on its chest, so a player tells its activity from afar.</summary>
public enum HelperMark
{
    None = 0,

    /// <summary>A play triangle: a perk for watching an advertisement.</summary>
    Play = 1,

    /// <summary>A cross: a choice of two perks.</summary>
    Plus = 2,

    /// <summary>A coin: the shop.</summary>
    Coin = 3,
}
