/*
 * Names the animator layers and parameters of the humanoid rig and turns parameter names into the
 * integer hashes that OnUpdate and the event methods pass to the animator. Declare registers those
 * same names on an animator's parameter set, each with a kind. A name therefore has to match in
 * both places, and its kind has to fit the setter that uses it.
 */
using Engine.Animation;

namespace Player;

// The rig controllers' vocabulary, hashed once and shared by every instance; the names are the contract.
public sealed partial class AnimationController
{
    public const string LAYER_OVERRIDE = "Override Layer";
    public const string LAYER_OVERRIDE_UNIQUE = "Override Unique Layer";

    /// <summary>
    /// Wider than the hashed set: names such as build, harvest and throw have no hash field here
    /// and are not added by Declare.
    /// </summary>
    public static readonly string[] ParameterNames =
    [
        "isRunning", "isJumping", "didDie", "build", "harvest", "reloadQuick", "reloadSlow", "onSpawn", "celebration", "isHealing",
        "isHardLanding", "harvestSpeed", "runSpeed", "throw", "isKnocked", "knockdown", "revived", "isReviving", "isAssAttacking",
        "isPreparingBigJump", "reset",
    ];

    public static readonly int IsRunning = AnimatorParameters.StringToHash("isRunning");
    public static readonly int IsJumping = AnimatorParameters.StringToHash("isJumping");
    public static readonly int DidDie = AnimatorParameters.StringToHash("didDie");
    public static readonly int ReloadQuick = AnimatorParameters.StringToHash("reloadQuick");
    public static readonly int ReloadSlow = AnimatorParameters.StringToHash("reloadSlow");
    public static readonly int IsHardLanding = AnimatorParameters.StringToHash("isHardLanding");
    public static readonly int RunSpeed = AnimatorParameters.StringToHash("runSpeed");
    public static readonly int Knockdown = AnimatorParameters.StringToHash("knockdown");
    public static readonly int Revived = AnimatorParameters.StringToHash("revived");
    public static readonly int IsAssAttacking = AnimatorParameters.StringToHash("isAssAttacking");
    public static readonly int IsPreparingBigJump = AnimatorParameters.StringToHash("isPreparingBigJump");
    public static readonly int Reset = AnimatorParameters.StringToHash("reset");

    /// <summary>Declares the parameters this controller sets on an animator, each with its kind.</summary>
    public static void Declare(AnimatorParameters parameters)
    {
        // Bools keep their value until set again, so each of these needs a call that lowers it.
        foreach (var name in new[] { "isRunning", "isJumping", "didDie", "isHardLanding", "isAssAttacking", "isPreparingBigJump" })
            parameters.Add(name, AnimatorControllerParameterType.Bool);
        // Triggers are fired once through SetTrigger and have no matching call to lower them.
        foreach (var name in new[] { "reloadQuick", "reloadSlow", "knockdown", "revived", "reset" })
            parameters.Add(name, AnimatorControllerParameterType.Trigger);
        // Receives 1 or -1 from OnUpdate: a direction for the run cycle, not a measured speed.
        parameters.Add("runSpeed", AnimatorControllerParameterType.Float);
    }
}
