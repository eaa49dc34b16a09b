using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Utils;

/// <summary>
/// Templates paired with the factories that make their instances, position by position. Pairs stop at the
/// shorter list, so extra templates or extra factories are ignored; a template listed twice keeps its first
/// factory.
/// </summary>
public class TemplateFactoryMap<TTemplate, TInstance, TFactory>
    where TTemplate : notnull
    where TInstance : class
    where TFactory : PlaceholderFactory<TInstance>
{
    private readonly Dictionary<TTemplate, TFactory> _factories = new();

    public TemplateFactoryMap(IReadOnlyList<TTemplate> templates, IReadOnlyList<TFactory> factories)
    {
        var count = Math.Min(templates.Count, factories.Count);
        for (var i = 0; i < count; i++)
            _factories.TryAdd(templates[i], factories[i]);
    }

    public int Count => _factories.Count;

    /// <summary>A new instance from the template's factory; a template given to no factory is a programming error.</summary>
    public TInstance Instantiate(TTemplate template) =>
        _factories.TryGetValue(template, out var factory)
            ? factory.Create()
            : throw new ArgumentException($"No factory was given for template {template}.", nameof(template));
}
