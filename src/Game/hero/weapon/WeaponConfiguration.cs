using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A hero weapon as the run uses it (content/weapons). Empty so far: clip, firing and bullets arrive with the weapon.</summary>
public sealed class WeaponConfiguration : ContentAsset
{
}
