namespace Engine.Behaviour;

/// <summary>A task parameter: bound to a blackboard variable by name, or a literal.</summary>
public interface IBlackboardParameter
{
    /// <summary>The variable's name; null or empty for a literal.</summary>
    string? VariableName { get; }

    Type ValueType { get; }

    /// <summary>
    /// A copy for one tree, reading and writing that tree's variable (added, with the literal as its value, when
    /// missing). With <paramref name="owner"/>, an unbound parameter without a literal reads the owner's
    /// component of its type (see <see cref="OwnerWhenUnboundAttribute"/>).
    /// </summary>
    IBlackboardParameter BindTo(Blackboard blackboard, Engine.Runtime.SceneObject? owner = null);
}
