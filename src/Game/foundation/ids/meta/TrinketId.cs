namespace _Wickerby.Data.Id;

/// <summary>A gadget item.</summary>
public class TrinketId : AbstractId
{
}
