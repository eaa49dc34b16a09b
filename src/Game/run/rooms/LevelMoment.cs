namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The moments of a room's life that change what the player may do meanwhile, announced by the room with
/// <see cref="CoreSignals.Level.OnLevelMoment"/> in this order: the start, then a perk-up's two ends when the
/// first room brings a start-of-world perk, the start of play, a perk-up's two ends when the room's last
/// monster brings one, and the hero's step into the exit.
/// </summary>
public enum LevelMoment
{
    /// <summary>The room begins its start; nothing may be paused until play begins.</summary>
    Starting = 0,

    /// <summary>The hero's choice of perks opens.</summary>
    PerkUpBegan = 1,

    /// <summary>The hero has chosen its perk.</summary>
    PerkUpEnded = 2,

    /// <summary>The intro is over and the hero has its controls.</summary>
    PlayBegan = 3,

    /// <summary>The hero entered the exit: it may no longer fire and the room transitions out.</summary>
    ExitEntered = 4,
}
