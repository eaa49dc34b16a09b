namespace _Wickerby.Data.Id;

/// <summary>A weapon item.</summary>
public class WeaponId : AbstractId
{
}
