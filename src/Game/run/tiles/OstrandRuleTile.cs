using Engine.Content;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>The programmable tile of the rooms (content/tiles/rules).</summary>
public sealed class OstrandRuleTile : ContentAsset
{
}
