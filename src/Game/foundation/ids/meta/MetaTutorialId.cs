using Engine.Content;

namespace _Wickerby.Data.Id;

/// <summary>A meta tutorial; completing it is also a milestone.</summary>
public class MetaTutorialId : DungeonMilestoneId
{
    public const string NameMarker = "Tutorial Id";

    /// <summary>The name analytics reports the tutorial's steps under, made from the asset's name by <see cref="TrackingIdFromName"/>.</summary>
    [Unique(Ignore = "")]
    public string trackingId = "";

    public string TrackingId => trackingId;

    /// <summary>The asset's name without "Tutorial Id", trimmed, with every blank removed.</summary>
    public static string TrackingIdFromName(string name) =>
        string.Concat(name.Replace(NameMarker, "", StringComparison.Ordinal).Trim().Where(c => !char.IsWhiteSpace(c)));

    public void GenerateTrackingIdFromName() => trackingId = TrackingIdFromName(name);

    public override void Validate(ContentValidation validation)
    {
        base.Validate(validation);
        var expected = TrackingIdFromName(name);
        if (trackingId != expected)
            validation.Error(nameof(trackingId), $"must be made from the name: \"{expected}\" (the name without \"{NameMarker}\", trimmed, blanks removed)");
    }
}
