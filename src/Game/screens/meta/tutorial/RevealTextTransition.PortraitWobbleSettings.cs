using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

public sealed partial class RevealTextTransition
{
    /// <summary>The portrait's bob: full swings per reveal, their height, and the squash and stretch past the threshold.</summary>
    public sealed class PortraitWobbleSettings
    {
        public RectTransform? target;
        public int cycles = 10;
        public float offsetY = 5f;
        public float squashStretchThreshold = 0.2f;
        public float squash = 1.05f;
        public float stretch = 0.95f;
    }
}
