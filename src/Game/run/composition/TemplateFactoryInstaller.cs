using _Wickerby.Scripts.Utils;
using Engine.Injection;
using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's generic template installs: every template bound only into its map with a factory of its own,
/// then the map single and created with the container. Templates come de-duplicated in first-seen order.
/// </summary>
public static class TemplateFactoryInstaller
{
    /// <summary>Each factory instantiates a fresh copy of its template.</summary>
    public static void InstallTemplatesFactory<TTemplate, TInstance, TFactory, TMap>(DiContainer container, IEnumerable<TTemplate> templates)
        where TTemplate : class, ITemplateSource
        where TInstance : class
        where TFactory : PlaceholderFactory<TInstance>
        where TMap : TemplateFactoryMap<TTemplate, TInstance, TFactory>
    {
        foreach (var template in Distinct(templates))
        {
            container.BindInstance(template).OnlyInto<TMap>();
            container.BindFactory<TInstance, TFactory>().FromComponentInNewTemplate(template.Template).OnlyInto<TMap>();
        }

        container.Bind<TMap>().AsSingle().NonLazy();
    }

    /// <summary>Each factory draws from its own pool of the given initial size, grouped under <paramref name="poolName"/>.</summary>
    public static void InstallTemplateFactoryWithPool<TTemplate, TInstance, TFactory, TMap>(DiContainer container, IEnumerable<TTemplate> templates, int poolSize, string poolName)
        where TTemplate : class, ITemplateSource
        where TInstance : class
        where TFactory : PlaceholderFactory<TInstance>
        where TMap : TemplateFactoryMap<TTemplate, TInstance, TFactory>
    {
        foreach (var template in Distinct(templates))
        {
            container.BindInstance(template).OnlyInto<TMap>();
            container.BindFactory<TInstance, TFactory>().FromPool(template.Template, poolSize, poolName).OnlyInto<TMap>();
        }

        container.Bind<TMap>().AsSingle().NonLazy();
    }

    private static List<T> Distinct<T>(IEnumerable<T> items)
        where T : class
    {
        var seen = new List<T>();
        foreach (var item in items)
        {
            if (item is not null && !seen.Contains(item))
                seen.Add(item);
        }

        return seen;
    }
}
