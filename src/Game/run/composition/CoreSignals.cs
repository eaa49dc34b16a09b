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
#pragma warning restore IDE1006
    }
}
