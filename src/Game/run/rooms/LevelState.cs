/*
 * Phases of a room's life; `IsInActivePlay` accepts only `ActivePlay`.
 */
namespace _Wickerby.Scripts.Core.Level;

public enum LevelState
{
    /// <summary>
    /// Zero, so a new room's unset field starts here.
    /// </summary>
    Inactive = 0,
    Intro = 1,
    ActivePlay = 2,
    PerkUp = 3,
    Outro = 4,
}
