namespace Game.Harness;

/// <summary>One template played once: the frames from active play to the hero in the exit, or what held the room open.</summary>
public sealed record SweepResult(string Template, int Seed, string Hero, int Frames, string? Failure)
{
    public bool Ended => Failure is null;
}
