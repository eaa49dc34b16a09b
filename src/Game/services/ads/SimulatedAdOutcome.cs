namespace _Wickerby.Scripts.Services.Ads;

/// <summary>What a simulated advertisement was drawn to do: play to its end, fail mid-play, or end in a network error.</summary>
internal enum SimulatedAdOutcome
{
    Play,
    Fail,
    Error,
}
