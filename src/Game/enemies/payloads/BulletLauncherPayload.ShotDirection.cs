using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

public sealed partial class BulletLauncherPayload
{
    /// <summary>
    /// Which way a launcher's shot flies: <see cref="Mode.World"/> gives the world direction as authored (not
    /// normalised, so its length scales the speed, and the offset is ignored); <see cref="Mode.FirePoint"/>
    /// the fire point's right axis, turned counter-clockwise by the offset when <see cref="useOffset"/> is set.
    /// A stand-in with the weapons' direction source's rules for these two modes, until the launcher shares it.
    /// </summary>
    public sealed class ShotDirection
    {
        public Mode mode = Mode.FirePoint;
        public Vector2 worldDirection = new(1f, 0f);
        public Transform? firePoint;
        public bool useOffset;
        public float degreesOffset;

        public enum Mode
        {
            World = 1,
            FirePoint = 2,
        }

        public void SetOffset(float degrees) => degreesOffset = degrees;

        public Vector2 GetDirection()
        {
            switch (mode)
            {
                case Mode.World:
                    return worldDirection;
                case Mode.FirePoint:
                    var right = firePoint?.Right ?? Vector3.UnitX;
                    var d = new Vector2(right.X, right.Y);
                    return useOffset ? Rotate(d, degreesOffset) : d;
                default:
                    return Vector2.Zero;
            }
        }

        private static Vector2 Rotate(Vector2 v, float degrees)
        {
            var r = degrees * (MathF.PI / 180f);
            var (s, c) = MathF.SinCos(r);
            return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
        }
    }
}
