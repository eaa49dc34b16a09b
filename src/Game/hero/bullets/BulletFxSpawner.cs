using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's bullet impacts: a fixed ring of slots reused oldest first, so a hit allocates nothing. A
/// monster hit is a bright burst with sparks thrown back along the shot; a level hit a smaller dust ring.
/// </summary>
public sealed class BulletFxSpawner : Component, IWorldDrawable
{
    public const int Slots = 32;
    public const float Lifetime = 0.3f;

    public Color characterHit = Color.FromHex("#ffd166");
    public Color levelHit = Color.FromHex("#9aa4b2");
    public ShotLook look = new();

    private readonly Impact[] impacts = new Impact[Slots];
    private int next;

    public int DrawOrder => 400;

    public int CharacterHits { get; private set; }

    public int LevelHits { get; private set; }

    public void SpawnCharacterHit(Vector3 position, Vector2 direction)
    {
        CharacterHits++;
        Spawn(position, direction, true);
    }

    public void SpawnLevelHit(Vector3 position, Vector2 direction)
    {
        LevelHits++;
        Spawn(position, direction, false);
    }

    public void Draw(IRenderer renderer)
    {
        float now = Time.Time;
        foreach (ref readonly var impact in impacts.AsSpan())
        {
            float t = (now - impact.Start) / look.impactLifetime;
            if (!impact.Used || t < 0f || t >= 1f)
                continue;
            var colour = impact.Character ? characterHit : levelHit;
            var faded = colour.WithAlpha(1f - t);
            float radius = (impact.Character ? look.impactRingRadius : look.levelRingRadius) * (0.3f + (0.7f * t));
            float width = MathF.Min(look.impactRingWidth * (1f - (0.5f * t)), radius);
            renderer.StrokeRing(impact.Position, radius - width, radius, faded);
            if (!impact.Character)
                continue;
            renderer.FillCircle(impact.Position, look.impactCoreRadius * (1f - t), Color.White.WithAlpha(1f - t));
            for (int i = -1; i <= 1; i++)
            {
                var spark = Rotate(-impact.Direction, i * 0.6f) * ((look.sparkLength * 0.33f) + (look.sparkLength * t));
                renderer.Line(impact.Position + (spark * 0.5f), impact.Position + spark, look.sparkWidth, faded);
            }
        }
    }

    private void Spawn(Vector3 position, Vector2 direction, bool character)
    {
        impacts[next] = new Impact(true, new Vector2(position.X, position.Y), direction, Time.Time, character);
        next = (next + 1) % Slots;
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    private readonly record struct Impact(bool Used, Vector2 Position, Vector2 Direction, float Start, bool Character);
}
