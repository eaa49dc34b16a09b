namespace _Wickerby.Scripts.Meta.Breadcrumbs;

/// <summary>A dot widget: told after every recount, it reads the counts it shows.</summary>
public interface IBreadcrumbRefreshable
{
    void OnBreadcrumbValuesChanged();
}
