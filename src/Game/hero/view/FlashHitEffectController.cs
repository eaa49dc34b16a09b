using System.Collections;
using Engine.Mathematics;
using Engine.Rendering;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hit flash of characters drawn as tinted parts (the humanoid rigs): a red flash fading to the ghost colour
/// over <see cref="RedFlashDuration"/>, then <see cref="GhostFlashDuration"/> of blinking between ghost and white,
/// then white. A second hit while one plays runs a second flash alongside; the later tint of a frame wins.
/// Deactivating the object stops the flashes where they are, so a despawn stops them and sets white: a pooled
/// character never comes back tinted.
/// </summary>
public sealed class FlashHitEffectController : HitEffectController
{
    public const float RedFlashDuration = 0.2f;
    public const float GhostFlashDuration = 1.2f;

    /// <summary>Half the ghost blink's period: seconds from ghost to white.</summary>
    public const float GhostBlinkLength = 0.4f;

    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Ghost = new(1f, 0.3f, 0.3f);

    public ITintedRenderer[] _spriteMeshInstances = [];

    public override void PlayHitEffect() => StartRoutine(CoHandleHit());

    public override void OnDespawn()
    {
        StopAllRoutines();
        SetColor(Color.White);
    }

    public void SetColor(Color color)
    {
        foreach (var renderer in _spriteMeshInstances)
            renderer.Tint = color;
    }

    /// <summary>Fills the list with every tinted part at or below this object.</summary>
    public void FindAllRenderes() => _spriteMeshInstances = [.. SceneObject.GetComponentsInChildren<ITintedRenderer>(includeInactive: true)];

    // The phases are stepped here rather than started as child routines: the same frames, under half the bytes per hit.
    private IEnumerator CoHandleHit()
    {
        var red = CoHandleRedFlash();
        while (red.MoveNext())
            yield return red.Current;
        var ghost = CoHandleGhostFlash();
        while (ghost.MoveNext())
            yield return ghost.Current;
    }

    private IEnumerator CoHandleRedFlash()
    {
        var t = 0f;
        while (t < RedFlashDuration)
        {
            t += Time.DeltaTime;
            SetColor(Color.Lerp(Red, Ghost, t / RedFlashDuration));
            yield return null;
        }

        SetColor(Color.White);
    }

    private IEnumerator CoHandleGhostFlash()
    {
        var t = 0f;
        while (t < GhostFlashDuration)
        {
            t += Time.DeltaTime;
            var p = GameMath.PingPong(t, GhostBlinkLength);
            SetColor(Color.Lerp(Ghost, Color.White, p / GhostBlinkLength));
            yield return null;
        }

        SetColor(Color.White);
    }
}
