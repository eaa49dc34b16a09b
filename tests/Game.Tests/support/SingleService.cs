using Engine.Injection;

namespace Game.Tests.Support;

/// <summary>
/// Checks that a service is one object behind every contract it is bound to: its own type and each of its
/// interfaces that the container hands out, found from the service's type rather than listed by the test.
/// </summary>
internal static class SingleService
{
    private static readonly System.Reflection.MethodInfo ResolveAll = typeof(DiContainer).GetMethod(nameof(DiContainer.ResolveAll))!;

    /// <summary>Asserts the service is what each of its bound contracts resolves to; returns how many were bound.</summary>
    public static int AssertBehindEveryContract(DiContainer container, object service)
    {
        var type = service.GetType();
        var contracts = type.GetInterfaces().Append(type).Where(t => container.HasBinding(t)).ToList();
        Assert.NotEmpty(contracts);
        foreach (var contract in contracts)
        {
            var all = (System.Collections.IEnumerable)ResolveAll.MakeGenericMethod(contract).Invoke(container, [null])!;
            Assert.True(all.Cast<object>().Any(o => ReferenceEquals(o, service)), $"{contract.Name} does not resolve to the one {type.Name}");
        }

        return contracts.Count;
    }
}
