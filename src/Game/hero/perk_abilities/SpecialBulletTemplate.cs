using _Wickerby.Data.Id;
using Engine.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A kind of special projectile (content/special-bullets), named in "$type": its id and the template its pool copies.</summary>
public abstract class SpecialBulletTemplate : ContentAsset
{
    public BulletId bulletId = null!;

    public abstract Template Template { get; }
}
