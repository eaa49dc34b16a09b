namespace _Wickerby.Data.Id;

/// <summary>A hero.</summary>
public class PlayerCharacterId : AbstractId
{
}
