/*
 * Maps a character's movement, hit and coin callbacks to named audio events, which PostAudioEvent
 * posts on the component's own object. Only walking is throttled, through the time of the last
 * step posted.
 */
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The sound events of a walking, jumping character, posted on its own object; walking at most every <see cref="walkCoolDown"/> seconds.</summary>
public sealed class CharacterAudio : Component
{
    public float walkCoolDown = 0.3f;
    public string characterWalk = "character_walk";
    public string characterLand = "character_land";
    public string jump1 = "jump1";
    public string jump2 = "jump2";
    public string jump3 = "jump3";
    public string hit = "hit";
    public string startPickupCoins = "start_pickup_coins";
    public string finishPickupCoins = "finish_pickup_coins";

    /// <summary>
    /// Negative infinity lets the very first step through, even at time 0.
    /// </summary>
    private float _lastWalkPlayTime = float.NegativeInfinity;

    /// <summary>
    /// Index 0 plays jump1 and 1 plays jump2; any other index falls to jump3.
    /// </summary>
    public void OnJump(int index) => PostAudioEvent(index switch
    {
        0 => jump1,
        1 => jump2,
        _ => jump3,
    });

    public void OnWalk()
    {
        var now = Time.Time;
        // With 0.3 and a step posted at 10.0, a call at 10.2 is dropped. Dropped calls leave the
        // stored time alone, so they do not prolong the wait.
        if (now <= _lastWalkPlayTime + walkCoolDown)
            return;
        PostAudioEvent(characterWalk);
        _lastWalkPlayTime = now;
    }

    public void OnLanded() => PostAudioEvent(characterLand);

    public void OnHit() => PostAudioEvent(hit);

    /// <summary>
    /// The direction is ignored; wall jumps share the sound of jump index 1.
    /// </summary>
    public void OnWallJump(float direction) => PostAudioEvent(jump2);

    public void OnCoinStartPickup() => PostAudioEvent(startPickupCoins);

    public void OnCoinsEndPickUp() => PostAudioEvent(finishPickupCoins);

    public void PostAudioEvent(string eventName) => Runtime.Audio.PostEvent(eventName, SceneObject);
}
