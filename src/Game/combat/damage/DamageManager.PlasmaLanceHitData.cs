/*
 * Pairs the damage already calculated for one lance hit with its contact, so that a monster's
 * OnPlasmaLanceHit receives both as one value.
 */
namespace _Wickerby.Scripts.Core;

public sealed partial class DamageManager
{
    /// <summary>A resolved hit of the plasma lance.</summary>
    public record struct PlasmaLanceHitData
    {
        public Damage damage;
        public ContactInfo contactInfo;

        public PlasmaLanceHitData(Damage damage, ContactInfo contactInfo)
        {
            this.damage = damage;
            this.contactInfo = contactInfo;
        }
    }
}
