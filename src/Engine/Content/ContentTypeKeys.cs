using System.Reflection;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// The classes data may name in the key <see cref="Key"/>: a file in a folder registered to a base type,
/// and a nested object or list element whose field is typed to a base, say which subclass to make.
/// A name is a class name, found among the registered classes that are kinds of the declared type, so a
/// class registered for a base also serves where one of the base's own bases is declared. Two classes of
/// one name in different namespaces (the hero's and a monster's task) are named by their full name
/// (namespace and class); their short name serves where only one of them fits the declared type and is
/// refused as ambiguous, naming them, where several do. Without the key the
/// declared type itself is made, which is an error when it is abstract.
/// </summary>
public sealed class ContentTypeKeys
{
    public const string Key = "$type";

    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> shared = new(StringComparer.Ordinal);

    /// <summary>Lets data name <typeparamref name="TConcrete"/> wherever a <typeparamref name="TBase"/> is declared.</summary>
    public void Register<TBase, TConcrete>()
        where TConcrete : TBase, new() => Register(typeof(TBase), typeof(TConcrete));

    /// <summary>Registering a class again is harmless; two classes of one full name are refused.</summary>
    public void Register(Type baseType, Type concreteType)
    {
        if (concreteType.IsAbstract || !baseType.IsAssignableFrom(concreteType) || concreteType.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{concreteType.Name} is not a concrete {baseType.Name} with a parameterless constructor.", nameof(concreteType));
        string fullName = concreteType.FullName ?? concreteType.Name;
        if (byName.TryGetValue(fullName, out var sameFull) && sameFull != concreteType)
            throw new ArgumentException($"Two registered classes are named {fullName}.", nameof(concreteType));
        byName[fullName] = concreteType;
        if (shared.TryGetValue(concreteType.Name, out var namesakes))
        {
            if (!namesakes.Contains(concreteType))
                namesakes.Add(concreteType);
        }
        else if (byName.TryGetValue(concreteType.Name, out var known) && known != concreteType)
        {
            byName.Remove(concreteType.Name);
            shared[concreteType.Name] = [known, concreteType];
        }
        else
        {
            byName[concreteType.Name] = concreteType;
        }
    }

    /// <summary>
    /// Registers, as <see cref="Register(Type, Type)"/> does, every class of <paramref name="assembly"/> that
    /// derives from <typeparamref name="TBase"/>, so a new kind needs no line of its own. Abstract and open
    /// generic classes are skipped, and so are classes without a parameterless constructor: code makes those,
    /// data cannot.
    /// </summary>
    public void RegisterAllOf<TBase>(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var baseType = typeof(TBase);
        var kinds = assembly.GetTypes()
            .Where(t => t != baseType && baseType.IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in kinds)
            Register(baseType, type);
    }

    /// <summary>
    /// The class to make for an object declared as <paramref name="declared"/>: the one its key names, else
    /// the declared type. Null (with the reason) when the name is unknown or no kind of the declared type,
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
        if (shared.TryGetValue(name, out var namesakes))
        {
            var fitting = namesakes.Where(declared.IsAssignableFrom).ToList();
            if (fitting.Count == 1)
                return fitting[0];
            problem = fitting.Count == 0
                ? $"unknown class '{name}' (no registered kind of {declared.Name} has that name)"
                : $"'{name}' names several classes: write one of {string.Join(", ", fitting.Select(t => "'" + t.FullName + "'"))}";
            return null;
        }

        if (byName.TryGetValue(name, out var type) && declared.IsAssignableFrom(type))
            return type;
        if (!declared.IsAbstract && declared.Name == name)
            return declared;
        problem = type is not null
            ? $"'{name}' is not a registered kind of {declared.Name}"
            : $"unknown class '{name}' (no registered kind of {declared.Name} has that name)";
        return null;
    }
}
