using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>The sound events a monster bullet posts on its own object; idle sounds only when it has them.</summary>
public sealed class MonsterBulletAudio : Component
{
    public string hit = "monster_bullet_hit";
    public bool hasIdleAudio;
    public string idleStart = "";
    public string idleStop = "";

    public void PostAudioEvent(string eventName) => Runtime.Audio.PostEvent(eventName, SceneObject);

    public void OnHit() => PostAudioEvent(hit);

    public void OnSpawn()
    {
        if (hasIdleAudio)
            PostAudioEvent(idleStart);
    }

    public void OnDespawn()
    {
        if (hasIdleAudio)
            PostAudioEvent(idleStop);
    }
}
