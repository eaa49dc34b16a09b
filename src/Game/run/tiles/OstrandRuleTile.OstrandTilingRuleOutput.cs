namespace _Wickerby.Scripts.LevelEditor;

public partial class OstrandRuleTile
{
    /// <summary>What a rule gives: one object or one chosen by noise, its collision kind and a random orientation.</summary>
    public class OstrandTilingRuleOutput
    {
        /// <summary>Authoring id; not read by the game.</summary>
        public int m_Id;

        public TileShape?[] m_SceneObjects = [null];

        /// <summary>Authored; not read by the game.</summary>
        public float m_AnimationSpeed = 1f;

        public float m_PerlinScale = 0.5f;
        public OutputSceneObject m_OutputSceneObject = OutputSceneObject.Single;
        public int m_CollisionType = 1;
        public Transform m_RandomTransform = Transform.Fixed;

        public enum OutputSceneObject
        {
            Single = 0,
            Random = 1,
        }

        /// <summary>How a rule may also be tried, or how a random output is oriented.</summary>
        public enum Transform
        {
            Fixed = 0,
            Rotated = 1,
            MirrorX = 2,
            MirrorY = 3,
            MirrorXY = 4,
        }

        /// <summary>Neighbour codes; any other value accepts any tile or none.</summary>
        public static class Neighbor
        {
            public const int This = 1;
            public const int NotThis = 2;
            public const int Sibling = 3;
            public const int NotSibling = 4;
            public const int Friend = 5;
            public const int NotFriend = 6;
        }

        /// <summary>Block codes: every listed blocked offset counts, whatever its code.</summary>
        public static class BlockNeighbour
        {
            public const int Block = 1;
        }
    }
}
