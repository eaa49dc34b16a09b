/*
 * Keeps the hero's clip counts, reload rate and fire permission on a behaviour tree blackboard.
 * The constructor declares the names that are missing; after that the getters and setters go
 * straight to the blackboard and nothing is cached here, so a value written by the tree is what
 * the controller reads next, and the other way round.
 */
using Engine.Behaviour;

namespace _Wickerby.Scripts.Core.Player;

public sealed partial class PlayerMovementController
{
    /// <summary>
    /// The four values the hero's behaviour tree shares with the controller, read and written by name on
    /// the blackboard the wrapper is given (the hero graph's when the hero has a behaviour tree, else the view's own).
    /// </summary>
    public sealed class BlackboardWrapper
    {
        public const string CurrentShotsInClip = "currentShotsInClip";
        public const string MaxShotsInClip = "maxShotsInClip";
        public const string ReloadSpeed = "reloadSpeed";
        public const string AllowedToFire = "allowedToFire";

        private readonly Blackboard _blackboard;

        public BlackboardWrapper(Blackboard blackboard)
        {
            _blackboard = blackboard;
            Declare(CurrentShotsInClip, 0);
            Declare(MaxShotsInClip, 0);
            // Starts at 1 rather than 0 so that GetReloadDuration has a finite result before a
            // speed is set.
            Declare(ReloadSpeed, 1f);
            Declare(AllowedToFire, false);
        }

        public Blackboard Blackboard => _blackboard;

        public int GetCurrentAmmo() => _blackboard.Get<int>(CurrentShotsInClip);

        public int GetClipSize() => _blackboard.Get<int>(MaxShotsInClip);

        /// <summary>
        /// The blackboard holds a rate, so the duration is its reciprocal: 2 gives 0.5. A rate of 0
        /// gives infinity, not an exception.
        /// </summary>
        public float GetReloadDuration() => 1f / _blackboard.Get<float>(ReloadSpeed);

        public bool IsAllowedToFire() => _blackboard.Get<bool>(AllowedToFire);

        public void InstantlySetCurrentBulletsInClip(int value) => SetInt(CurrentShotsInClip, value);

        public void SetClipSize(int value) => SetInt(MaxShotsInClip, value);

        public void SetReloadSpeed(float value) => SetFloat(ReloadSpeed, value);

        public void SetAllowedToFire(bool value) => SetBool(AllowedToFire, value);

        public void SetBool(string name, bool value) => _blackboard.Set(name, value);

        public void SetInt(string name, int value) => _blackboard.Set(name, value);

        public void SetFloat(string name, float value) => _blackboard.Set(name, value);

        public void SetObject(string name, object? value) => _blackboard.Set(name, value);

        private void Declare<T>(string name, T value)
        {
            // A name already on the blackboard keeps its value, so wrapping a blackboard in use
            // does not reset it.
            if (!_blackboard.HasVariable(name))
                _blackboard.Add(name, value);
        }
    }
}
