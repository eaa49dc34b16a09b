/*
 * Keeps an upgrade dot in step with one hero and with the breadcrumb manager. SetCharacterId picks
 * the hero, and the manager calls OnBreadcrumbValuesChanged after Construct has subscribed; both
 * end in Refresh. OnDestroy removes the subscription.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The hero upgrade button's dot: shown while the shown hero's next level can be paid.</summary>
public sealed class UIBreadcrumbCharacterUpgrade : Component, IBreadcrumbRefreshable
{
    public SceneObject? breadcrumb;

    private PlayerCharacterId? _characterId;
    private UpgradeManager? _upgradeManager;
    private BreadcrumbManager? _breadcrumbManager;

    public void Construct(UpgradeManager upgradeManager, BreadcrumbManager breadcrumbManager)
    {
        _upgradeManager = upgradeManager;
        _breadcrumbManager = breadcrumbManager;
        breadcrumbManager.Subscribe(this);
    }

    public override void OnDestroy() => _breadcrumbManager?.Unsubscribe(this);

    public void SetCharacterId(PlayerCharacterId id)
    {
        _characterId = id;
        Refresh();
    }

    public void Refresh()
    {
        // Until both a hero and the upgrade manager are known, the dot keeps whatever state it
        // had, so Construct and SetCharacterId may come in either order.
        if (_characterId is null || _upgradeManager is null)
            return;
        breadcrumb?.SetActive(_upgradeManager.CanAffordToUpgradeCharacter(_characterId));
    }

    public void OnBreadcrumbValuesChanged() => Refresh();
}
