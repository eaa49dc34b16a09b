using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The weapons a developer can launch a run with (content/launch/weapons.json), in list order.</summary>
public sealed class WeaponConfigurationCollection : ContentAsset
{
    public WeaponConfiguration[] weapons = [];
}
