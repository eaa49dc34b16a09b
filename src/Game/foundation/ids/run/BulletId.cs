namespace _Wickerby.Data.Id;

/// <summary>A kind of bullet.</summary>
public class BulletId : AbstractId
{
}
