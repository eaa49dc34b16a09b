namespace Engine.Content;

/// <summary>An older key under which data files may still carry this field; the loader reads it as the field.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class FormerlySerializedAsAttribute(string oldName) : Attribute
{
    public string oldName { get; } = oldName;
}
