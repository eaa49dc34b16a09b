using Game.UI;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's object from its configuration: the view (named after the hero, bound as itself and as
/// <see cref="IPlayerView"/>), its controller, and the movement settings for the controller only. The built
/// view is kept in <see cref="View"/> for the installers that dress it (the weapon). Its components are
/// injected with the scene's objects.
/// </summary>
public sealed class HeroViewInstaller(PlayerCharacterConfiguration hero, Palette palette) : Engine.Injection.Installer
{
    public const string PlayerNamePrefix = "Player ";

    /// <summary>The hero's view; set once the installer has run.</summary>
    public PlayerView View { get; private set; } = null!;

    protected override void InstallBindings()
    {
        Container.BindInstance(hero.coreSettings.movementSettings!).OnlyInto<PlayerMovementController>();
        View = hero.coreSettings.playerViewPrefab.Build(Container.Runtime, palette);
        View.SceneObject.Name = PlayerNamePrefix + hero.name;
        Container.BindInstance(View);
        Container.BindInstance<IPlayerView>(View);
        Container.BindInstance(View.Controller);
    }
}
