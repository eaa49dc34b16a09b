namespace Engine.Behaviour;

/// <summary>What a node reports when it is executed.</summary>
public enum Status
{
    /// <summary>Not executed since the last reset.</summary>
    Resting = 0,
    Running = 1,
    Success = 2,
    Failure = 3,

    /// <summary>Neither success nor failure: the parent skips the node (a cooling-down decorator, an empty one).</summary>
    Optional = 4,
}
