namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>Binds the daily quests in the meta scene; their settings reach the manager only.</summary>
public sealed class DailyQuestInstaller(DailyQuestManager.Settings settings) : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.BindInstance(settings).OnlyInto<DailyQuestManager>();
        Container.BindInterfacesAndSelfTo<DailyQuestManager>().AsSingle();
    }
}
