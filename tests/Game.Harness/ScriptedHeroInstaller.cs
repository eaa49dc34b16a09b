using _Wickerby.Scripts.Core.Level;

namespace Game.Harness;

/// <summary>Gives the run scene a <see cref="ScriptedRoomHero"/>, handed to <paramref name="made"/> as it is made.</summary>
public sealed class ScriptedHeroInstaller(Engine.Runtime.Runtime runtime, Action<ScriptedRoomHero> made) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        var hero = ScriptedRoomHero.Create(runtime);
        made(hero);
        Container.BindInstance<IRoomHero>(hero);
    }
}
