using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core;

/// <summary>The hero the rooms call: the hero's view through <see cref="PlayerRoomHero"/>, unless the run was given another (a scripted one).</summary>
public sealed class RoomHeroInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        if (Container.HasBinding<IRoomHero>())
            return;
        Container.Bind<IRoomHero>().FromMethod(c =>
        {
            var view = c.Resolve<PlayerView>();
            return view.SceneObject.GetComponent<PlayerRoomHero>() ?? view.SceneObject.AddComponent(new PlayerRoomHero { view = view });
        }).AsSingle();
    }
}
