/*
 * CoreSceneLoader loads the run request's assets only in Normal mode.
 */
namespace _Wickerby.Scripts.Core;

public enum CoreLaunchMode
{
    Normal = 0,
    LevelEditor = 1,
}
