using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;
using Engine.UI;

/// <summary>
/// The launcher's list of weapons and its launch button. A pick is written straight into the run configuration.
/// Launching shows the loading overlay and opens the run's loading scene; the configuration's launch mode is
/// left as it is, and it decides whether the loader keeps these picks or takes the run request's.
/// </summary>
public sealed class UIWeaponSelector : Component
{
    public WeaponConfigurationCollection? weapons;
    public Func<Transform, UIWeaponElement>? weaponElementTemplate;
    public RectTransform? content;
    public Text? selectedItemText;
    public SceneObject? loadingOverlay;

    private CoreLaunchConfig? _coreLaunchConfig;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    public override void OnStart() => PopulateList();

    public void PopulateList()
    {
        foreach (var weapon in weapons?.weapons ?? [])
            AddListElement(weapon);
    }

    public void AddListElement(WeaponConfiguration weapon)
    {
        if (weaponElementTemplate is null || content is null)
            return;
        weaponElementTemplate(content.Transform).Init(weapon, OnWeaponSelected);
    }

    public void OnWeaponSelected(WeaponConfiguration weapon)
    {
        if (_coreLaunchConfig is not null)
            _coreLaunchConfig.weaponConfiguration = weapon;
        if (selectedItemText is not null)
            selectedItemText.text = weapon.name;
    }

    public void LaunchCore()
    {
        loadingOverlay?.SetActive(true);
        SceneHelper.LoadCoreLoadScene();
    }
}
