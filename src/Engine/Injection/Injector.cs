/*
 * Builds new objects and injects existing ones, matching arguments by type. Construct looks up the
 * cached InjectionInfo, invokes the constructor and then runs the Construct methods on the result;
 * InjectInto does only that last step. Both fill parameters through ResolveArguments, which tries
 * the extras and then asks the container, passing a chain headed by the object being built.
 */
using System.Reflection;

namespace Engine.Injection;

/// <summary>
/// Calls constructors and Construct methods of one context with resolved arguments. Extra arguments
/// (from factories and pools) are offered first, each to the first parameter of its type without an id.
/// </summary>
internal sealed class Injector
{
    /// <summary>
    /// Lets an exception from a constructor or Construct method surface as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    private const BindingFlags NoWrap = BindingFlags.DoNotWrapExceptions;

    private readonly DiContainer container;

    public Injector(DiContainer container) => this.container = container;

    /// <summary>Constructor injection, then the Construct methods.</summary>
    public object Construct(Type type, ResolveChain? chain, object[]? extras)
    {
        var info = InjectionInfo.Of(type);
        if (info.Constructor is null)
        {
            var where = chain is null ? "" : $" for {chain}";
            throw new InjectionException($"Cannot construct {TypeNames.Of(type)}{where}: {info.ConstructorProblem}.");
        }

        var inner = new ResolveChain(type, chain);
        var made = info.Constructor.Invoke(NoWrap, null, ResolveArguments(info.ConstructorParameters, inner, extras), null);
        CallConstructMethods(made, info, inner, extras);
        return made;
    }

    public void InjectInto(object target, ResolveChain? chain, object[]? extras)
    {
        var type = target.GetType();
        CallConstructMethods(target, InjectionInfo.Of(type), new ResolveChain(type, chain), extras);
    }

    private static bool TryTakeExtra(Type type, object[] extras, bool[] used, out object? extra)
    {
        for (var i = 0; i < extras.Length; i++)
        {
            if (!used[i] && type.IsInstanceOfType(extras[i]))
            {
                used[i] = true;
                extra = extras[i];
                return true;
            }
        }

        extra = null;
        return false;
    }

    private void CallConstructMethods(object target, InjectionInfo info, ResolveChain inner, object[]? extras)
    {
        if (info.ConstructProblem is not null)
            throw new InjectionException($"Cannot inject {inner}: {info.ConstructProblem}");
        foreach (var (method, parameters) in info.ConstructMethods)
            method.Invoke(target, NoWrap, null, ResolveArguments(parameters, inner, extras), null);
    }

    /// <summary><paramref name="inner"/> starts with the object being built: it is the consumer of every argument.</summary>
    private object?[] ResolveArguments(InjectableParameter[] parameters, ResolveChain inner, object[]? extras)
    {
        var args = new object?[parameters.Length];
        // The marks last for one call, so an extra fills one parameter here but is offered again
        // to the next Construct method. With extras 5 and "a", parameters (string, int) get "a"
        // and 5.
        var used = extras is { Length: > 0 } ? new bool[extras.Length] : null;
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            // A parameter with an id skips the extras. An optional one with nothing bound gets
            // null from Resolve and falls back to Default; a null Default reaches a value type as
            // its zero value.
            if (used is not null && p.Id is null && TryTakeExtra(p.Type, extras!, used, out var extra))
                args[i] = extra;
            else
                args[i] = container.Resolve(p.Type, p.Id, inner.Consumer, inner, p.IsOptional) ?? p.Default;
        }

        return args;
    }
}
