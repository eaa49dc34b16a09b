/*
 * Ties each monster animation parameter's name to its hash and its declaration on an animator.
 * Declare adds parameters by name, while MonsterAnimationManager sets them by hash, so both sides
 * must use the same constant. A new parameter needs a name, a hash and a line in Declare.
 */
using Engine.Animation;

namespace _Wickerby.Scripts.Core.Enemy;

public partial class MonsterAnimationManager
{
    /// <summary>The monsters' animation parameters, hashed once; their names are the animators' contract.</summary>
    public static class AnimationId
    {
        public const string MovementSpeedName = "movementSpeed";
        public const string ChargeName = "charge";
        public const string ChargeMultiplierName = "chargeMultiplier";
        public const string AttackName = "attack";
        public const string PounceName = "pounce";
        public const string AimingName = "aiming";
        public const string WasHitUnawareName = "wasHitUnaware";

        public static readonly int MovementSpeed = AnimatorParameters.StringToHash(MovementSpeedName);
        public static readonly int Charge = AnimatorParameters.StringToHash(ChargeName);
        public static readonly int ChargeMultiplier = AnimatorParameters.StringToHash(ChargeMultiplierName);
        public static readonly int Attack = AnimatorParameters.StringToHash(AttackName);
        public static readonly int Pounce = AnimatorParameters.StringToHash(PounceName);
        public static readonly int Aiming = AnimatorParameters.StringToHash(AimingName);
        public static readonly int WasHitUnaware = AnimatorParameters.StringToHash(WasHitUnawareName);

        /// <summary>Declares every monster parameter on a model's animator, as the authored controllers do.</summary>
        public static void Declare(AnimatorParameters parameters)
        {
            // Set each physics step to the length of the body's velocity, so it carries no
            // direction.
            parameters.Add(MovementSpeedName, AnimatorControllerParameterType.Float);
            parameters.Add(ChargeName, AnimatorControllerParameterType.Trigger);
            // Starts at 1. TriggerTimedChargeAnimation sets 1 / seconds, so a 2-second charge
            // gives 0.5; TriggerChargeAnimation leaves the last value in place.
            parameters.Add(ChargeMultiplierName, AnimatorControllerParameterType.Float, 1f);
            parameters.Add(AttackName, AnimatorControllerParameterType.Trigger);
            parameters.Add(PounceName, AnimatorControllerParameterType.Trigger);
            // Stays as SetAsAiming last left it; MonsterAimLine reads it every late update.
            parameters.Add(AimingName, AnimatorControllerParameterType.Bool);
            parameters.Add(WasHitUnawareName, AnimatorControllerParameterType.Trigger);
        }
    }
}
