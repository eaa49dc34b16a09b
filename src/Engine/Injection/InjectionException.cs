/*
 * Builds the error text for failed requests: Missing, Ambiguous and Circular each add their reason
 * to the opening that Head writes, while Injector passes complete text to the public constructor.
 */
namespace Engine.Injection;

/// <summary>A binding that cannot be resolved or built. The message names the chain of objects being built.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }

    internal static InjectionException Missing(Type type, string? id, ResolveChain? chain) =>
        new($"{Head(type, id, chain)}: nothing is bound to it in this context or its parents.");

    /// <summary>
    /// The count covers a single context, because the search stops at the nearest one with a match.
    /// </summary>
    internal static InjectionException Ambiguous(Type type, string? id, ResolveChain? chain, int count) =>
        new($"{Head(type, id, chain)}: {count} bindings match in one context; ask for a list, or tell them apart with ids.");

    internal static InjectionException Circular(Type type, string? id, ResolveChain? chain) =>
        new($"{Head(type, id, chain)}: circular dependency.");

    internal static string Head(Type type, string? id, ResolveChain? chain)
    {
        var what = id is null ? TypeNames.Of(type) : $"{TypeNames.Of(type)} (id \"{id}\")";
        // A null chain means no object is being built, so there is none to name.
        return chain is null ? $"Cannot resolve {what}" : $"Cannot resolve {what} for {chain}";
    }
}
