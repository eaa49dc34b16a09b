namespace Engine.Physics;

/// <summary>
/// Which of the 32 layers collide with which; symmetric. A new matrix lets every pair collide. The game fills
/// it from content. A collider on layer L has category bit 1 &lt;&lt; L and collides with <see cref="MaskOf"/>(L).
/// </summary>
public sealed class CollisionMatrix
{
    public const int LayerCount = 32;

    private readonly int[] masks = new int[LayerCount];

    public CollisionMatrix()
    {
        Array.Fill(masks, -1);
    }

    /// <summary>Bumped on every change, so colliders know to re-read their filters.</summary>
    public int Version { get; private set; }

    public bool Collides(int a, int b) => (masks[Check(a)] & (1 << Check(b))) != 0;

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
        else
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }

        Version++;
    }

    /// <summary>Makes layer <paramref name="a"/> collide with exactly the layers of <paramref name="mask"/> (both ways).</summary>
    public void SetMask(int a, int mask)
    {
        for (var b = 0; b < LayerCount; b++)
            Set(a, b, (mask & (1 << b)) != 0);
    }

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a bit mask.</summary>
    public int MaskOf(int layer) => masks[Check(layer)];

    private static int Check(int layer) =>
        (uint)layer < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
}
