using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Makes rooms: each room template with its own factory.</summary>
public sealed class LevelFactory : TemplateFactoryMap<RoomTemplate, LevelController, LevelController.Factory>
{
    public LevelFactory(List<RoomTemplate> templates, List<LevelController.Factory> factories)
        : base(templates, factories)
    {
    }
}
