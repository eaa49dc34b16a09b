/*
 * Turns a stone's authored size and colours into a template whose objects carry both the poolable
 * tombstone and the view that draws it.
 */
using Engine.Content;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>A stone's look (content/tombstones/stones): a rounded headstone with a mark, standing on its cell's floor.</summary>
public sealed class MonoTombstoneTemplate : ContentAsset
{
    [Positive]
    [Finite]
    public float width = 1.6f;
    [Positive]
    [Finite]
    public float height = 2.2f;

    [ColorText]
    public string stoneColor = "#8d99ae";

    [ColorText]
    public string markColor = "#edf2f4";

    [ColorText]
    public string mossColor = "#6cc070";

    private Template? template;

    /// <summary>
    /// Made on first use and then kept, so later reads share one template. The lambda reads the
    /// fields when it runs, parsing the colour texts for each root it builds.
    /// </summary>
    public Template Template => template ??= new Template(name, root =>
    {
        root.AddComponent<MonoTombstone>();
        var view = root.AddComponent<MonoTombstoneView>();
        (view.width, view.height) = (width, height);
        (view.stoneColor, view.markColor, view.mossColor) = (Color.FromHex(stoneColor), Color.FromHex(markColor), Color.FromHex(mossColor));
    });
}
