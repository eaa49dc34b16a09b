/*
 * Swaps between the looping clip and a weighted random one each time the current hold runs out.
 * OnCreate sums the weights once, OnStart begins the loop, and OnUpdate counts time and picks the
 * next clip. CharacterVFXAnimation can pause the swapping through Toggle while its one-off clip
 * plays.
 */
using Engine.Runtime;

namespace Game.Utilities;

/// <summary>
/// An idle animation that alternates a looping clip with a weighted random one, each held for a random time
/// between its bounds. Cosmetic.
/// </summary>
public sealed class AnimationPicker : Component, Game.EffectSystem.IAnimationEffector
{
    public const float WeightThreshold = 0.001f;

    public LoopableClip loopable = new();
    public RandomClip[] randoms = [];
    public Game.EffectSystem.LegacyAnimation? myAnimation;
    public bool isPlayingRandom;
    public float totalRandomProbability;
    public float duration;
    public float time;
    public bool hasControlOfAnimator = true;

    public void Toggle(bool hasControl) => hasControlOfAnimator = hasControl;

    public override void OnCreate()
    {
        myAnimation ??= GetComponent<Game.EffectSystem.LegacyAnimation>();
        totalRandomProbability = 0f;
        foreach (var r in randoms)
            totalRandomProbability += r.probability;
    }

    public override void OnStart()
    {
        Play(loopable);
        duration = Runtime.Random.Range(loopable.minDuration, loopable.maxDuration);
    }

    public override void OnUpdate()
    {
        // Without control the timer stands still, so the current hold resumes with the time it had
        // left.
        if (!hasControlOfAnimator)
            return;
        time += Time.DeltaTime;
        if (time <= duration)
            return;
        isPlayingRandom = !isPlayingRandom;
        var next = isPlayingRandom ? DrawRandom() : loopable;
        duration = Runtime.Random.Range(next.minDuration, next.maxDuration);
        time = 0f;
        Play(next);
    }

    /// <summary>
    /// Walks the list, taking each weight off the draw until it falls below the threshold. With
    /// weights 1 and 3, a draw of 2.5 goes to 1.5, then -1.5, and picks the second. An entry
    /// without a clip still uses up its weight, so its share passes to the next entry that has one,
    /// or to the loop.
    /// </summary>
    private LoopableClip DrawRandom()
    {
        var r = Runtime.Random.Range(0f, totalRandomProbability);
        foreach (var candidate in randoms)
        {
            r -= candidate.probability;
            if (r < WeightThreshold && candidate.clip is not null)
                return candidate;
        }

        return loopable;
    }

    private void Play(LoopableClip clip)
    {
        if (myAnimation is not null && clip.clip is not null)
            myAnimation.Play(clip.clip);
    }

    public class LoopableClip
    {
        public Game.EffectSystem.AnimationClip? clip;
        public float minDuration;
        public float maxDuration = 1f;
    }

    public sealed class RandomClip : LoopableClip
    {
        public float probability = 1f;
    }
}
