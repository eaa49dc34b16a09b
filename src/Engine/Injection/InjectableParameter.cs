using System.Reflection;

namespace Engine.Injection;

/// <summary>One parameter of a constructor or Construct method, as the container sees it.</summary>
internal sealed class InjectableParameter
{
    public InjectableParameter(ParameterInfo parameter)
    {
        Type = parameter.ParameterType;
        var inject = parameter.GetCustomAttribute<InjectAttribute>();
        Id = inject?.Id;
        IsOptional = inject is InjectOptionalAttribute || parameter.HasDefaultValue;
        Default = parameter.HasDefaultValue ? parameter.DefaultValue : null;
    }

    public Type Type { get; }

    public string? Id { get; }

    public bool IsOptional { get; }

    /// <summary>The declared default; null means the type's default (reflection fills value types in).</summary>
    public object? Default { get; }
}
