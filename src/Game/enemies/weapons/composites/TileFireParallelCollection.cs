/*
 * Forwards the weapon calls to an array of tile patterns, so that several rectangles act as one
 * weapon. StartFire and UpdateFire reach every pattern, while the two queries stop at the first
 * one that answers no. With an empty array both queries return true.
 */
namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Tile patterns run together, in array order each frame; done when all are, may start when all may.</summary>
public sealed class TileFireParallelCollection : BaseTileConfigProvider
{
    public BaseTileConfigProvider[] tileFireConfigProviders = [];

    public override IReadOnlyList<BaseFireConfigProvider> Parts => tileFireConfigProviders;

    public override void StartFire()
    {
        foreach (var pattern in tileFireConfigProviders)
            pattern.StartFire();
    }

    public override void UpdateFire()
    {
        // A pattern that is already done still gets its updates until the slowest one finishes.
        foreach (var pattern in tileFireConfigProviders)
            pattern.UpdateFire();
    }

    public override bool IsDoneFiring()
    {
        foreach (var pattern in tileFireConfigProviders)
        {
            if (!pattern.IsDoneFiring())
                return false;
        }

        return true;
    }

    public override bool CanFire()
    {
        foreach (var pattern in tileFireConfigProviders)
        {
            if (!pattern.CanFire())
                return false;
        }

        return true;
    }
}
