namespace _Wickerby.Scripts.Core;

public sealed partial class DamageManager
{
    /// <summary>A resolved hit of the plasma lance.</summary>
    public record struct PlasmaLanceHitData(Damage damage, ContactInfo contactInfo);
}
