namespace _Wickerby.Data.Id;

/// <summary>An armor item.</summary>
public class ArmorId : AbstractId
{
}
