using _Wickerby.Scripts.Core.Level;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>The door's trigger: only the hero (its view or its room side) entering it sets its room's exit flag; monsters and bullets are ignored.</summary>
public sealed class LevelExitTrigger : Component, ITriggerListener
{
    private LevelController? _levelController;

    public LevelController? Level => _levelController;

    public void Init(LevelController levelController) => _levelController = levelController;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<IRoomHero>() is { } hero)
            _levelController?.OnExitLevelTriggerEnter(hero);
        else if (other.SceneObject.GetComponentInParent<IPlayerView>() is not null)
            _levelController?.OnExitLevelTriggerEnter(null);
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
