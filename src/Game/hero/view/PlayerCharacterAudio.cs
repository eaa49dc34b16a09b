/*
 * Finds the controller through a parent PlayerView and the CharacterAudio on its own object, then
 * subscribes the sound methods directly to the controller's events, so no call passes through this
 * class afterwards.
 */
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Relays the hero controller's events to the character's sounds.</summary>
public sealed class PlayerCharacterAudio : Component
{
    private PlayerMovementController? _pmc;
    private CharacterAudio? _characterAudio;

    public override void OnStart()
    {
        _pmc = GetComponentInParent<PlayerView>()?.Controller;
        _characterAudio = SceneObject.GetComponent<CharacterAudio>();
        // Either one missing leaves the hero without these sounds rather than failing.
        if (_pmc is null || _characterAudio is null)
            return;
        _pmc.onJumpStart += _characterAudio.OnJump;
        _pmc.onWallJump += _characterAudio.OnWallJump;
        _pmc.onLanded += _characterAudio.OnLanded;
        _pmc.onWalk += _characterAudio.OnWalk;
        _pmc.onHit += _characterAudio.OnHit;
        _pmc.onStartPickupEndOfLevelLoot += _characterAudio.OnCoinStartPickup;
        _pmc.onCompletePickupEndOfLevelLoot += _characterAudio.OnCoinsEndPickUp;
    }

    public override void OnDestroy()
    {
        // The same test as in OnStart, so removal runs only where subscribing did. An event added
        // there must also be removed here.
        if (_pmc is null || _characterAudio is null)
            return;
        _pmc.onJumpStart -= _characterAudio.OnJump;
        _pmc.onWallJump -= _characterAudio.OnWallJump;
        _pmc.onLanded -= _characterAudio.OnLanded;
        _pmc.onWalk -= _characterAudio.OnWalk;
        _pmc.onHit -= _characterAudio.OnHit;
        _pmc.onStartPickupEndOfLevelLoot -= _characterAudio.OnCoinStartPickup;
        _pmc.onCompletePickupEndOfLevelLoot -= _characterAudio.OnCoinsEndPickUp;
    }
}
