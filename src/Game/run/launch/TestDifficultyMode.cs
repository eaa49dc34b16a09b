namespace _Wickerby.Scripts.Core;

public enum TestDifficultyMode
{
    /// <summary>One room set of 29 rooms with the first difficulty setting.</summary>
    Single = 0,

    /// <summary>One room set per room, the difficulty settings spread evenly over them.</summary>
    Multiple = 1,
}
