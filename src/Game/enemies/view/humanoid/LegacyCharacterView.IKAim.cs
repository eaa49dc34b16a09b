using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Character;

public sealed partial class LegacyCharacterView
{
    /// <summary>The arms that aim, and the limbs that hold them at rest.</summary>
    public sealed class IKAim
    {
        public AimController[] _activeAimingLimbs = [];
        public RestingLimb[] _restingLimbs = [];
    }
}
