namespace _Wickerby.Data.Id;

/// <summary>The activity a helper starts.</summary>
public class HelperActivityId : AbstractId
{
}
