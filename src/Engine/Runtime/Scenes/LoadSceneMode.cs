namespace Engine.Runtime.Scenes;

public enum LoadSceneMode
{
    /// <summary>Every scene is unloaded first; objects kept across loads survive.</summary>
    Single,

    /// <summary>The scene is added beside those already loaded.</summary>
    Additive,
}
