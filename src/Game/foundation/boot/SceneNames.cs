namespace _Wickerby.Scripts.Boot;

public static class SceneNames
{
    public const string Boot = "00 Boot";
    public const string TermsOfUse = "01 Terms & Privacy";
    public const string KillSwitch = "02 Kill Switch";
    public const string CoreLoader = "Core Scene Loader";
    public const string Core = "Core";
    public const string Meta = "New Meta";

    /// <summary>A developer test level: only ever tested for, never loaded by the game itself.</summary>
    public const string TestLevelPreLoad = "test-level-pre-launch";
}
