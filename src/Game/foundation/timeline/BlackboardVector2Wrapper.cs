using System.Numerics;

namespace _Wickerby.Scripts.Utils;

/// <summary>A reference to a 2D-vector variable of a blackboard (a direction a monster shot reads).</summary>
public sealed class BlackboardVector2Wrapper : BlackboardVariableWrapper<Vector2>
{
}
