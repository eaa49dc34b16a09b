using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Physics;

namespace _Wickerby.Scripts.Physics;

/// <summary>
/// The game's physics layers and which collide (content/physics/collision-matrix.json). Every listed layer
/// collides with exactly the layers it lists (both ways, so a pair needs listing once); layers not listed
/// collide with each other and the default layer. One-way platforms are the layers of <see cref="oneWayLayers"/>.
/// The shipped matrix keeps monsters' hit boxes (Enemies, KnockedbackEnemies) off the level: a monster meets the
/// level through its world collider (LevelActor), nothing listens for a hit box touching a wall, and every
/// resting hit box would otherwise be an overlap test each physics step.
/// </summary>
public sealed class PhysicsLayerSettings : ContentAsset, IContentValidator
{
    public LayerEntry[] layers = [];
    public int[] oneWayLayers = [LayerConstants.LevelOneWayPlatforms];

    public CollisionMatrix BuildMatrix()
    {
        var matrix = new CollisionMatrix();
        foreach (var entry in layers)
            matrix.SetMask(entry.layer, 0);
        foreach (var entry in layers)
        {
            foreach (var other in entry.collidesWith)
                matrix.Set(entry.layer, other, true);
        }

        return matrix;
    }

    public int OneWayMask => oneWayLayers.Aggregate(0, (mask, layer) => mask | (1 << layer));

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].layer is < 0 or >= CollisionMatrix.LayerCount)
                validation.Error($"layers[{i}].layer", "a layer is 0 to 31");
            for (var j = 0; j < layers[i].collidesWith.Length; j++)
            {
                if (layers[i].collidesWith[j] is < 0 or >= CollisionMatrix.LayerCount)
                    validation.Error($"layers[{i}].collidesWith[{j}]", "a layer is 0 to 31");
            }
        }

        if (layers.Select(l => l.layer).Distinct().Count() != layers.Length)
            validation.Error(nameof(layers), "a layer is listed twice");
    }

    public sealed class LayerEntry
    {
        public int layer;
        public string name = "";
        public int[] collidesWith = [];
    }
}
