namespace Engine.Animation;

/// <summary>One declared parameter of a store: its name, the name's hash and its kind.</summary>
public sealed record AnimatorControllerParameter
{
    public AnimatorControllerParameter(string name, int nameHash, AnimatorControllerParameterType type)
    {
        this.name = name;
        this.nameHash = nameHash;
        this.type = type;
    }

    public string name { get; }

    public int nameHash { get; }

    public AnimatorControllerParameterType type { get; }
}
