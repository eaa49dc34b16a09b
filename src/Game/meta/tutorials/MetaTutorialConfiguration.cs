using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Tutorials;

/// <summary>One meta tutorial: whether it may run at all, and what must hold before it becomes active.</summary>
public sealed partial class MetaTutorialConfiguration : ContentAsset
{
    public bool isEnabled = true;

    [Required]
    public MetaTutorialId metaTutorialId = null!;

    public TutorialRequirements requirements = new();
}
