using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Data;

/// <summary>One monster template.</summary>
public class MonsterId : AbstractId
{
}
