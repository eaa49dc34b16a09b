using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

/// <summary>
/// The launcher's list of weapons and its launch button. A pick is written straight into the run configuration.
/// Launching shows the loading overlay and opens the run's loading scene; the configuration's launch mode is
/// left as it is, and it decides whether the loader keeps these picks or takes the run request's.
/// </summary>
public sealed class UIWeaponSelector : UILauncherSelector<WeaponConfiguration>
{
    public WeaponConfigurationCollection? weapons;
    public Func<Transform, UIWeaponElement>? weaponElementTemplate;
    public SceneObject? loadingOverlay;

    protected override IEnumerable<WeaponConfiguration> Items => weapons?.weapons ?? [];

    protected override void AddElement(Transform parent, WeaponConfiguration weapon) =>
        weaponElementTemplate?.Invoke(parent).Init(weapon, OnWeaponSelected);

    public void OnWeaponSelected(WeaponConfiguration weapon) =>
        Pick(weapon.name, config => config.weaponConfiguration = weapon);

    public void LaunchCore()
    {
        loadingOverlay?.SetActive(true);
        SceneHelper.LoadCoreLoadScene();
    }
}
