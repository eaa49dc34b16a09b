using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// A monster's sounds, posted on its own object: the hit unless muted (a damage-over-time tick mutes it),
/// the explode at its death even while muted, and the idle loop's start on entry and stop on despawn only
/// when it has one.
/// </summary>
public sealed class MonsterAudio : Component
{
    public string hit = "monster_hit";
    public string explode = "monster_explode";
    public bool hasIdleAudio;
    public string idleStart = "";
    public string idleStop = "";
    private bool _muteOnHit;

    public bool IsMutedOnHit => _muteOnHit;

    public void OnHit()
    {
        if (!_muteOnHit)
            PlayAudio(hit);
    }

    public void OnExplode() => PlayAudio(explode);

    public void OnEntryComplete()
    {
        if (hasIdleAudio)
            PlayAudio(idleStart);
    }

    public void OnDespawned()
    {
        if (hasIdleAudio)
            PlayAudio(idleStop);
    }

    public void PlayAudio(string soundEvent) => Runtime.Audio.PostEvent(soundEvent, SceneObject);

    public void MuteOnHit() => _muteOnHit = true;

    public void UnmuteOnHit() => _muteOnHit = false;
}
