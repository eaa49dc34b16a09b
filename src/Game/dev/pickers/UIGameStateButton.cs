/*
 * Ties one preset to one button: Init keeps the provider and the callback and subscribes the
 * press, and each press then reads the provider's state at that moment and passes it on.
 */
using _Wickerby.Scripts.Meta.Data;
using Engine.Runtime;
using Engine.UI;

/// <summary>One preset of the game-state picker; pressing it hands the preset's state to the picker.</summary>
public sealed class UIGameStateButton : Component
{
    public Text? nameText;
    public Button? button;

    private RawGameStateProvider? _rawGameStateProvider;
    private Action<RawGameState>? _onClickCallback;

    public void Init(RawGameStateProvider rawGameStateProvider, Action<RawGameState> onClickCallback)
    {
        _rawGameStateProvider = rawGameStateProvider;
        _onClickCallback = onClickCallback;
        if (nameText is not null)
            nameText.text = rawGameStateProvider.name;
        button?.onClick.AddListener(OnButtonDown);
        // An inactive copy from the template is switched on here, after its label and listener are
        // set.
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    public void OnButtonDown()
    {
        if (_rawGameStateProvider is not null)
            _onClickCallback?.Invoke(_rawGameStateProvider.RawGameState);
    }
}
