using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Game.EffectSystem;

/// <summary>Switches objects off on its event: at once, or after its delay when that is above a tenth of a second.</summary>
public sealed class CharacterVFXDisable : CharacterVFXBase
{
    public const float ImmediateUpTo = 0.1f;

    public SceneObject[] objects = [];
    public float delay;

    private WaitSeconds? cachedWait;

    public override void OnCreate() => cachedWait = new WaitSeconds(delay);

    public override void OnTriggered()
    {
        if (delay > ImmediateUpTo)
            StartRoutine(CoDisable());
        else
            DisableVFX();
    }

    public void DisableVFX()
    {
        foreach (var o in objects)
            o.SetActive(false);
    }

    private IEnumerator CoDisable()
    {
        yield return cachedWait ??= new WaitSeconds(delay);
        DisableVFX();
    }
}
