using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The gun's launchers and the look of its shots and hits.</summary>
public sealed class WeaponGFXSettings
{
    public List<WeaponLauncherSettings> launchers = new();

    /// <summary>The kind of the gun's bullets (content/ids/bullets): keys their impact effects.</summary>
    public BulletId bulletId = null!;

    [ColorText]
    public string bulletSprite = "#ffe08a";

    [ColorText]
    public string tailSprite = "#f2b13488";

    [ColorText]
    public string muzzleMain = "#ffe08a";

    [ColorText]
    public string impactMain = "#ffd166";

    [ColorText]
    public string impactLevel = "#9aa4b2";

    [Positive]
    public float bulletRadius = 0.2f;

    /// <summary>How the shots and their hits are drawn.</summary>
    public ShotLook look = new();

    /// <summary>Every gun carries a plasma lance, off until a perk gives it a length.</summary>
    public PlasmaLanceSettings plasmaLance = new();
}
