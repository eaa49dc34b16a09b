namespace Engine.Sequencing;

/// <summary>A named point in time of a timeline; the director raises it when its time passes it while playing.</summary>
public sealed record TimelineMarker(float Time, string Name);
