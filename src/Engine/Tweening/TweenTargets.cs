using System.Runtime.CompilerServices;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// Finds every running tween and sequence of a target (the object a tween was made for, see
/// <see cref="Tween.Target"/>) to complete or kill them together, as a screen does before it starts a new
/// animation on an element. Tweens made without a target are never found here. Each call works on a
/// snapshot, so a completion callback that starts or kills tweens is safe.
/// </summary>
public static class TweenTargets
{
    private static readonly ConditionalWeakTable<Engine.Runtime.Runtime, Registry> Registries = new();

    /// <summary>Kills every running tween and sequence of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end first. Returns how many there were.</summary>
    public static int Kill(SceneObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Registries.TryGetValue(target.Runtime, out var registry))
            return 0;
        var found = registry.Take(target);
        foreach (var entry in found)
        {
            if (entry is Tween tween)
                tween.Kill(complete);
            else if (entry is TweenSequence sequence)
                sequence.Kill(complete);
        }

        var count = found.Count;
        found.Clear();
        return count;
    }

    /// <summary>Jumps every running tween and sequence of <paramref name="target"/> to its end, calling their completion callbacks. Returns how many there were.</summary>
    public static int Complete(SceneObject target) => Kill(target, complete: true);

    internal static void Register(Tween tween)
    {
        if (tween.Target is not null)
            Registries.GetValue(tween.Runtime, static _ => new Registry()).Add(tween);
    }

    internal static void Register(TweenSequence sequence)
    {
        if (sequence.Target is not null)
            Registries.GetValue(sequence.Runtime, static _ => new Registry()).Add(sequence);
    }

    private sealed class Registry
    {
        private readonly List<object> running = new();
        private readonly List<object> scratch = new();

        public void Add(object entry)
        {
            // Finished entries are dropped when the list would grow, so it stays the size of what runs at once.
            if (running.Count == running.Capacity)
                running.RemoveAll(static e => !IsActive(e));
            running.Add(entry);
        }

        public List<object> Take(SceneObject target)
        {
            scratch.Clear();
            foreach (var entry in running)
            {
                if (IsActive(entry) && TargetOf(entry) == target)
                    scratch.Add(entry);
            }

            running.RemoveAll(static e => !IsActive(e));
            return scratch;
        }

        private static bool IsActive(object entry) => entry is Tween t ? t.IsActive : ((TweenSequence)entry).IsActive;

        private static SceneObject? TargetOf(object entry) => entry is Tween t ? t.Target : ((TweenSequence)entry).Target;
    }
}
