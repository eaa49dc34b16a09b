namespace _Wickerby.Data.Id;

/// <summary>A kind of monster payload.</summary>
public class PayloadId : AbstractId
{
}
