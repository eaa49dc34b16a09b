namespace Engine.UI;

/// <summary>Lays a rect's canvas out at once, so freshly added children have their final places before the next draw.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        Canvas? root = null;
        for (var t = rect.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        }

        root?.UpdateLayout();
    }
}
