/*
 * Switches its scene object on or off by the state the manager gives for its id. Construct
 * subscribes to the tutorial signal and refreshes at once, so the first state does not wait for a
 * tutorial to end; OnDestroy removes the subscription.
 */
using _Wickerby.Data.Id;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

/// <summary>An element of a meta page shown or hidden by the configuration in force, at scene start and after each tutorial.</summary>
public sealed class MetaPageElement : Component
{
    public MetaPageElementId? id;

    private MetaPageElementManager? _metaPageElementManager;
    private SignalBus? _signalBus;

    public void Construct(SignalBus signalBus, MetaPageElementManager metaPageElementManager)
    {
        _signalBus = signalBus;
        _metaPageElementManager = metaPageElementManager;
        signalBus.Subscribe<TutorialComplete>(OnTutorialComplete);
        Refresh();
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<TutorialComplete>(OnTutorialComplete);

    public void Refresh()
    {
        // Without an id, a manager or an entry in force, the object stays as it was rather than
        // being hidden.
        if (id is null || _metaPageElementManager?.GetStateForId(id) is not { } state)
            return;
        ApplyState(state);
    }

    public void ApplyState(MetaPageElementState state) => SceneObject.SetActive(state == MetaPageElementState.Active);

    private void OnTutorialComplete(TutorialComplete signal) => Refresh();
}
