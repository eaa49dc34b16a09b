namespace Engine.Animation;

/// <summary>One declared parameter of a store: its name, the name's hash and its kind.</summary>
public sealed record AnimatorControllerParameter(string name, int nameHash, AnimatorControllerParameterType type);
