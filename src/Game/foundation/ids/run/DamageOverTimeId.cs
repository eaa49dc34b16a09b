using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Id;

/// <summary>One kind of damage over time.</summary>
public class DamageOverTimeId : AbstractId
{
}
