/*
 * Holds one fire config, created along with it, which the property returns.
 */
namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Data only.</summary>
public sealed class DynamicShotProvider
{
    public DynamicFireConfig dynamicFireConfig = new();

    public DynamicFireConfig DynamicFireConfig => dynamicFireConfig;
}
