using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's jump-triggered special launchers and the kind of projectile they throw.</summary>
public sealed class SpecialBulletMasterSettings
{
    public BulletId bulletId = null!;

    [Required]
    public List<SpecialLauncherSettings> launchers = new();
}
