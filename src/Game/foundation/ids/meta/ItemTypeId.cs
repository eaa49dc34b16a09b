namespace _Wickerby.Data.Id;

/// <summary>A kind of item.</summary>
public class ItemTypeId : AbstractId
{
}
