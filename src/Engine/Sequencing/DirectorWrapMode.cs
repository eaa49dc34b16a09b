namespace Engine.Sequencing;

public enum DirectorWrapMode
{
    /// <summary>At the end the director stops (its time stays at the end).</summary>
    None = 0,

    /// <summary>At the end the director keeps playing, holding its time at the end.</summary>
    Hold = 1,

    /// <summary>At the end the time starts again from 0.</summary>
    Loop = 2,
}
