using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core;

/// <summary>The run scene's signals.</summary>
public static class CoreSignals
{
    public static class Level
    {
        /// <summary>Fired with a room right after it has started.</summary>
        public sealed record OnLevelStarted(LevelController levelController);
    }
}
