using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// What every room of the run scene works with, with or without a world around it: the room camera, the
/// shared sequences and a pool of the world's exit door. The run scene and the room rig install it alike,
/// each with the loot (<see cref="LevelLootItemInstaller"/>) beside it.
/// </summary>
public sealed class RoomServicesInstaller(LevelCameraController camera, CoreTimelineManager timelines, ExitDoorTemplate exitDoor) : Engine.Injection.Installer
{
    public const string ExitPoolName = "Pool Level Exit";
    public const int ExitPoolSize = 2;

    protected override void InstallBindings()
    {
        Container.BindInstance(camera);
        Container.BindInstance(timelines);
        Container.BindFactory<ExitDoorRevealManager, LevelExitFactory>().FromPool(exitDoor.Template, ExitPoolSize, ExitPoolName);
    }
}
