namespace Engine.Sequencing;

/// <summary>
/// One output of a timeline: the stream name (the track's name), the kind of object the track drives
/// (null when it drives none) and the track itself, which is the key of the director's binding.
/// </summary>
public readonly record struct TimelineOutput(string StreamName, Type? OutputTargetType, TimelineTrack SourceObject);
