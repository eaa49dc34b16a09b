namespace Engine.Injection;

/// <summary>
/// On a constructor: the one the container calls when a class has several. On a parameter: names the
/// id of the binding to resolve (<c>[Inject(Id = "starting-perks")]</c>).
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Parameter)]
public class InjectAttribute : Attribute
{
    public string? Id { get; init; }
}
