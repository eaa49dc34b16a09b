namespace _Wickerby.Data.Id;

/// <summary>An element of a meta page that can carry a notification dot.</summary>
public class MetaPageElementId : AbstractId
{
}
