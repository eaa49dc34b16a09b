using System.Collections.Concurrent;
using System.Reflection;
using Engine.Runtime;

namespace Engine.Injection;

/// <summary>
/// How the container builds and injects one type, found once per type: the constructor it calls (the one
/// marked [Inject], else the single public one) and the methods named Construct, base class first.
/// A problem found here is kept as text and thrown only when that part is actually needed.
/// </summary>
internal sealed class InjectionInfo
{
    public const string MethodName = "Construct";

    private static readonly ConcurrentDictionary<Type, InjectionInfo> Cache = new();

    private InjectionInfo(Type type)
    {
        FindConstructor(type);
        FindConstructMethods(type);
    }

    public ConstructorInfo? Constructor { get; private set; }

    public InjectableParameter[] ConstructorParameters { get; private set; } = [];

    /// <summary>Why the type cannot be constructed, when <see cref="Constructor"/> is null.</summary>
    public string ConstructorProblem { get; private set; } = "";

    public List<(MethodInfo Method, InjectableParameter[] Parameters)> ConstructMethods { get; } = new();

    /// <summary>Set when the Construct methods cannot be called (for example two overloads in one class).</summary>
    public string? ConstructProblem { get; private set; }

    public static InjectionInfo Of(Type type) => Cache.GetOrAdd(type, t => new InjectionInfo(t));

    private void FindConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            ConstructorProblem = "it is abstract or an interface; bind it To<> a concrete type";
            return;
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            ConstructorProblem = "it is a component; bind it FromNewComponentOnNewObject or FromComponentInNewTemplate";
            return;
        }

        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var marked = Array.FindAll(all, c => c.IsDefined(typeof(InjectAttribute)));
        var publics = Array.FindAll(all, c => c.IsPublic);
        var chosen = marked.Length switch
        {
            1 => marked[0],
            > 1 => null,
            _ => publics.Length == 1 ? publics[0] : null,
        };
        if (chosen is null)
        {
            ConstructorProblem = marked.Length > 1
                ? "more than one constructor is marked [Inject]"
                : publics.Length == 0
                    ? "it has no public constructor"
                    : $"it has {publics.Length} public constructors; mark one with [Inject]";
            return;
        }

        Constructor = chosen;
        ConstructorParameters = Array.ConvertAll(chosen.GetParameters(), p => new InjectableParameter(p));
    }

    private void FindConstructMethods(Type type)
    {
        var lineage = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            lineage.Insert(0, t);

        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in lineage)
        {
            var methods = Array.FindAll(t.GetMethods(declared), m => m.Name == MethodName);
            if (methods.Length == 0)
                continue;
            if (methods.Length > 1 || methods[0].IsGenericMethodDefinition)
            {
                ConstructProblem = $"{TypeNames.Of(t)} must have exactly one non-generic {MethodName} method.";
                return;
            }

            // An override is reached through the base declaration (reflection calls are virtual).
            var method = methods[0];
            if (method.GetBaseDefinition().DeclaringType != method.DeclaringType)
                continue;
            ConstructMethods.Add((method, Array.ConvertAll(method.GetParameters(), p => new InjectableParameter(p))));
        }
    }
}
