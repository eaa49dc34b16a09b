using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The loaded run configuration every installer of the run scene reads. The loading scene fills it from the
/// run request; the room test fills it itself. <see cref="perkIds"/> is set by the room test only and read by
/// nothing: a run's starting perks come from <see cref="perkSerialNumbers"/>.
/// </summary>
public sealed class CoreLaunchConfig
{
    public WorldSettings? worldSettings;
    public PlayerCharacterConfiguration? playerCharacterConfiguration;
    public WeaponConfiguration? weaponConfiguration;
    public PerkId[] perkIds = [];
    public List<int> perkSerialNumbers = new();
    public CoreLaunchMode LaunchMode;
    public string? tombstoneShortId;
    public float difficultyModifier = 1f;
}
