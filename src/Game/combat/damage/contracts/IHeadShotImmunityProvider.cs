namespace _Wickerby.Scripts.Core;

/// <summary>A receiver that head shots cannot kill at once.</summary>
public interface IHeadShotImmunityProvider
{
    /// <summary>True skips the instant-kill roll altogether.</summary>
    bool IsImmuneToHeadShots();
}
