namespace _Wickerby.Data.Id;

/// <summary>An attribute listed on a monster template.</summary>
public class ActorAttribute : AbstractId
{
}
