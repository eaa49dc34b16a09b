using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

/// <summary>Starts the reload, then fills it at "reloadSpeed" per second of game time; ends when full.</summary>
public sealed class WaitForReloadTime : PlayerViewAction
{
    public BlackboardParameter<float> reloadSpeed = new(1f);

    private float _currentReload;

    protected override void OnExecute()
    {
        Agent.Controller.OnStartReload();
        _currentReload = 0f;
    }

    protected override void OnUpdate()
    {
        _currentReload += DeltaTime * reloadSpeed.Value;
        if (_currentReload >= 1f)
        {
            Agent.Controller.OnFinishReload();
            EndAction(true);
        }
    }
}
