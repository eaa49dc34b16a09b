/*
 * Holds a world's block templates and, on validation, compares each with the ones before it to
 * report repeated ids.
 */
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The tile-actor templates of a world's core data (content/tile-actors/data), one pool each.</summary>
public sealed class TileActorData : ContentAsset, IContentValidator
{
    public List<TileActorTemplate> templates = new();

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < templates.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                // A null entry or id is skipped; an id at 0, 2 and 3 gives three errors, as 3
                // clashes with both others.
                if (templates[i]?.tileActorId is { } id && templates[j]?.tileActorId == id)
                    validation.Error($"templates[{i}]", $"the tile actor '{id.name}' has a template already (templates[{j}]); the first would be used");
            }
        }
    }
}
