using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>
/// How a slam's shockwave runs (content/shockwave-configs): which element, which way in world terms, how many
/// elements per direction, how high a step it climbs, the element's full height and the time between two
/// elements, and the element's three phases, each a duration and a height curve over 0..1.
/// </summary>
public sealed partial class TileShockwaveConfig : ContentAsset, IContentValidator
{
    [Required]
    public TileShockwaveId tileShockwaveId = null!;

    public TileShockwaveDirection direction = TileShockwaveDirection.BothWays;

    public int horizontalTileRadiusToCover = 3;

    public int maxVerticalTileClimbCount = 3;

    [Finite]
    public float height = 9f;

    public float elementDelay = 0.1f;

    public PhaseSetting attack = new();

    public PhaseSetting sustain = new();

    public PhaseSetting decay = new();

    public void Validate(ContentValidation validation)
    {
        if (!Enum.IsDefined(direction))
            validation.Error(nameof(direction), "is not a direction the shockwave knows");
        if (horizontalTileRadiusToCover < 1)
            validation.Error(nameof(horizontalTileRadiusToCover), "must be 1 or above");
        if (maxVerticalTileClimbCount < 0)
            validation.Error(nameof(maxVerticalTileClimbCount), "must be 0 or above");
        if (!(float.IsFinite(elementDelay) && elementDelay >= 0f))
            validation.Error(nameof(elementDelay), "must be a finite time of 0 or above");
        Check(validation, nameof(attack), attack);
        Check(validation, nameof(sustain), sustain);
        Check(validation, nameof(decay), decay);
    }

    private static void Check(ContentValidation validation, string field, PhaseSetting phase)
    {
        if (phase is null)
            validation.Error(field, "must be given");
        else if (!float.IsFinite(phase.durationInSeconds))
            validation.Error(field + ".durationInSeconds", "must be finite: an element lives through all three phases");
    }
}
