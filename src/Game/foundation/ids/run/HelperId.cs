namespace _Wickerby.Data.Id;

/// <summary>A kind of helper.</summary>
public class HelperId : AbstractId
{
}
