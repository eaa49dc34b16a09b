using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The selected hero's model on the main page, with the equipped weapon's prop in its hand. A change of hero
/// takes the prop container out, destroys the shown model and creates the new one, which completes a frame
/// later; the container then goes into the new model's hand slot, or stays hidden when it has none.
/// </summary>
public sealed class MetaCharacterMainPageManager : Component
{
    public Transform? characterContainer;
    public MetaCharacterWeaponPropContainer? metaCharacterWeaponPropContainer;

    /// <summary>Makes a model of a hero under a parent: the scene's stand-in for loading the hero's model asset.</summary>
    public Func<MetaPlayerCharacterConfig, Transform, SceneObject?>? createModel;

    private SignalBus? _signalBus;
    private ISelectedPlayerCharacterProvider? _selectedPlayerCharacterProvider;
    private MetaPlayerCharacterCollection? _characterCollection;
    private PlayerCharacterId? _playerCharacterId;
    private MetaPlayerCharacterConfig? pendingModel;

    public PlayerCharacterId? ShownCharacterId => _playerCharacterId;

    public void Construct(SignalBus signalBus, ISelectedPlayerCharacterProvider selectedPlayerCharacterProvider, MetaPlayerCharacterCollection characterCollection)
    {
        _signalBus = signalBus;
        signalBus.Subscribe<PlayerCharacterChanged>(OnPlayerCharacterChanged);
        _selectedPlayerCharacterProvider = selectedPlayerCharacterProvider;
        _characterCollection = characterCollection;
        SetCharacter(selectedPlayerCharacterProvider.GetSelectedPlayerCharacterId());
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<PlayerCharacterChanged>(OnPlayerCharacterChanged);

    public void OnPlayerCharacterChanged(PlayerCharacterChanged signal) => SetCharacter(signal.NewPlayerCharacterId);

    public void SetCharacter(PlayerCharacterId id)
    {
        if (ReferenceEquals(id, _playerCharacterId) || characterContainer is null)
            return;
        if (metaCharacterWeaponPropContainer is not null)
        {
            metaCharacterWeaponPropContainer.Transform.SetParent(null, false);
            metaCharacterWeaponPropContainer.SceneObject.SetActive(false);
        }

        var config = _characterCollection?.Get(id);
        if (config is null || createModel is null)
            return;

        // Only a hero whose model can be made counts as shown, so a call before injection is not remembered.
        Clear();
        _playerCharacterId = id;
        pendingModel = config;
    }

    /// <summary>Whether a model's creation has started and not yet completed.</summary>
    public bool IsCreatingModel => pendingModel is not null;

    public void Clear()
    {
        if (characterContainer is null || characterContainer.ChildCount == 0)
            return;
        characterContainer.GetChild(0).SceneObject.Destroy();
        _playerCharacterId = null;
    }

    // Creation completes on a later frame, as a loaded model would, and only while the page is shown; a
    // newer choice replaces a pending one.
    public override void OnUpdate()
    {
        if (pendingModel is not { } config || characterContainer is null || createModel is null)
            return;
        pendingModel = null;
        var model = createModel(config, characterContainer);
        var hand = model?.GetComponent<MetaCharacterProp>()?.WeaponContainer;
        if (hand is null || metaCharacterWeaponPropContainer is null)
            return;
        var container = metaCharacterWeaponPropContainer.Transform;
        container.SetParent(hand, false);
        metaCharacterWeaponPropContainer.SceneObject.SetActive(true);
        container.LocalPosition = Vector3.Zero;
        container.LocalRotation = Quaternion.Identity;
        container.LocalScale = Vector3.One;
        var rect = RectTransform.GetOrAdd(container.SceneObject);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }
}
