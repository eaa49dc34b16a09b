namespace Engine.Behaviour;

/// <summary>Success becomes failure and failure success; running and optional pass through.</summary>
public sealed class Invert : Decorator
{
    protected override Status Run() => child?.Execute() switch
    {
        null => Status.Optional,
        Status.Success => Status.Failure,
        Status.Failure => Status.Success,
        var s => s.Value,
    };
}
