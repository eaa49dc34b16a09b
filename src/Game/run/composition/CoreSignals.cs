using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core;

/// <summary>The run scene's signals.</summary>
public static class CoreSignals
{
    public static class Level
    {
        /// <summary>Fired with a room right after it has started.</summary>
#pragma warning disable IDE1006 // a signal's field keeps its given name, as in the signals/ folders
        public sealed record OnLevelStarted(LevelController levelController);

        /// <summary>Fired by a room at each of its <see cref="LevelMoment"/>s; the run's HUD follows them.</summary>
        public sealed record OnLevelMoment(LevelController levelController, LevelMoment moment)
        {
            /// <summary>True after the moments that let the player pause: play began, or a perk-up ended.</summary>
            public bool PauseAllowed => moment is LevelMoment.PlayBegan or LevelMoment.PerkUpEnded;
        }

        /// <summary>Fired when a room shows a caption; the caption panel shows it.</summary>
        public sealed record OnShowLevelText(LevelController levelController, string text);

        /// <summary>Fired when a completed room has given back its pieces; the caption panel hides.</summary>
        public sealed record OnLevelCleanedUp(LevelController levelController);
#pragma warning restore IDE1006
    }
}
