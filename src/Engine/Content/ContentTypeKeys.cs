using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// The classes data may name in the key <see cref="Key"/>: a file in a folder registered to a base type,
/// and a nested object or list element whose field is typed to a base, say which subclass to make.
/// Names are the class names, looked up only among the subclasses registered for a base (or for one of
/// its own bases). Without the key the declared type itself is made, which is an error when it is abstract.
/// </summary>
public sealed class ContentTypeKeys
{
    public const string Key = "$type";

    private readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    private readonly List<(Type Base, Type Concrete)> registeredBases = new();

    /// <summary>Lets data name <typeparamref name="TConcrete"/> wherever a <typeparamref name="TBase"/> is declared.</summary>
    public void Register<TBase, TConcrete>()
        where TConcrete : TBase, new() => Register(typeof(TBase), typeof(TConcrete));

    public void Register(Type baseType, Type concreteType)
    {
        if (concreteType.IsAbstract || !baseType.IsAssignableFrom(concreteType) || concreteType.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{concreteType.Name} is not a concrete {baseType.Name} with a parameterless constructor.", nameof(concreteType));
        if (!byName.TryGetValue(concreteType.Name, out var types))
            byName[concreteType.Name] = types = new List<Type>();
        if (types.Contains(concreteType))
            return;
        if (types.Count > 0)
            throw new ArgumentException($"Two registered classes are named {concreteType.Name}.", nameof(concreteType));
        types.Add(concreteType);
        registeredBases.Add((baseType, concreteType));
    }

    /// <summary>
    /// The class to make for an object declared as <paramref name="declared"/>: the one its key names, else
    /// the declared type. Null (with the reason) when the name is unknown or not registered for that type,
    /// or when there is no key and the declared type is abstract.
    /// </summary>
    internal Type? Choose(JsonElement json, Type declared, out string? problem)
    {
        problem = null;
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty(Key, out var key))
        {
            if (!declared.IsAbstract)
                return declared;
            problem = $"{declared.Name} is abstract: name the class to make in \"{Key}\"";
            return null;
        }

        if (key.ValueKind != JsonValueKind.String)
        {
            problem = $"expected a class name, found {key.GetRawText()}";
            return null;
        }

        string name = key.GetString()!;
        var match = registeredBases.FirstOrDefault(r => r.Concrete.Name == name && declared.IsAssignableFrom(r.Concrete) && r.Base.IsAssignableFrom(declared));
        if (match.Concrete is not null)
            return match.Concrete;
        if (!declared.IsAbstract && declared.Name == name)
            return declared;
        problem = byName.ContainsKey(name)
            ? $"'{name}' is not a registered kind of {declared.Name}"
            : $"unknown class '{name}' (no registered kind of {declared.Name} has that name)";
        return null;
    }
}
