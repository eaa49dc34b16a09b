using System.Numerics;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Where a hit landed (z always 0; (0, 0, 0) when the contact ray found nothing) and the unit direction
/// from its source to the receiver.
/// </summary>
public record struct ContactInfo
{
    public Vector3 point;
    public Vector3 direction;

    public ContactInfo(Vector3 point, Vector3 direction)
    {
        this.point = point;
        this.direction = direction;
    }
}
