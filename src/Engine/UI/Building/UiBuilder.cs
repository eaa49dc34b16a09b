using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Builds UI objects in code with the look of a <see cref="UiTheme"/>; this is how screens are made.
/// Each method makes one named child of <paramref name="parent"/> (any component of the parent UI
/// object: its canvas, rect transform, image, button, …), places it, and returns its main component;
/// everything returned has <c>SceneObject</c> and a <c>rectTransform</c> to go on from.
/// </summary>
public sealed class UiBuilder
{
    private readonly Engine.Runtime.Runtime runtime;

    public UiBuilder(Engine.Runtime.Runtime runtime, UiTheme? theme = null)
    {
        this.runtime = runtime;
        this.theme = theme ?? new UiTheme();
    }

    public UiTheme theme { get; }

    /// <summary>A canvas covering the screen, and the runtime's event system if it has none yet.</summary>
    public Canvas Canvas(string name, int sortOrder = 0, Transform? parent = null)
    {
        EventSystem.FindOrCreate(runtime);
        var o = runtime.CreateObject(name, parent);
        var canvas = o.AddComponent(new Canvas { sortOrder = sortOrder });
        return canvas;
    }

    /// <summary>An empty rect to group and place children.</summary>
    public RectTransform Group(Component parent, string name, Placement placement) => Create(parent, name, placement);

    /// <summary>A rounded, outlined panel in the theme's colours.</summary>
    public Image Panel(Component parent, string name, Placement placement)
    {
        var image = Image(parent, name, placement, theme.panelColor, theme.panelRadius);
        image.outlineColor = theme.panelOutlineColor;
        image.outlineWidth = theme.outlineWidth;
        return image;
    }

    public Image Image(Component parent, string name, Placement placement, Color color, float cornerRadius = 0f)
    {
        var rect = Create(parent, name, placement);
        return rect.SceneObject.AddComponent(new Image { color = color, cornerRadius = cornerRadius });
    }

    /// <summary>Text that wraps inside its rect. Labels let the pointer through to what is behind them.</summary>
    public Text Label(Component parent, string name, string text, Placement placement, float? fontSize = null, Alignment alignment = Alignment.TopLeft)
    {
        var rect = Create(parent, name, placement);
        return rect.SceneObject.AddComponent(new Text
        {
            text = text,
            fontSize = fontSize ?? theme.fontSize,
            alignment = alignment,
            color = theme.textColor,
            raycastTarget = false,
        });
    }

    /// <summary>A rounded button with a centred child label named "Label".</summary>
    public Button Button(Component parent, string name, string label, Placement placement, Action? onClick = null)
    {
        var background = Image(parent, name, placement, theme.buttonColor, theme.buttonRadius);
        CentrePivot(background.rectTransform);
        background.outlineColor = theme.buttonOutlineColor;
        background.outlineWidth = theme.outlineWidth;
        var button = background.SceneObject.AddComponent(Themed(new Button { targetGraphic = background }));
        var text = Label(background, "Label", label, Placement.Fill(), alignment: Alignment.MiddleCenter);
        text.color = theme.buttonTextColor;
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }

    // A button turns about its middle: pops scale it from there, and its pivot is a point that a press reaches
    // (a corner pivot lies on the rect's open edge). The rect itself stays where the placement put it.
    private static void CentrePivot(RectTransform rect)
    {
        if (rect.anchorMin != rect.anchorMax)
            return;
        var half = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.anchoredPosition += rect.sizeDelta * (half - rect.pivot);
        rect.pivot = half;
    }

    /// <summary>A box with a check mark ("Box", "Check") and a label ("Label") to its right; the whole row takes the click.</summary>
    public Toggle Toggle(Component parent, string name, string label, Placement placement, bool isOn = false, Action<bool>? onValueChanged = null)
    {
        var row = Create(parent, name, placement);
        row.SceneObject.AddComponent(new Image { color = Color.Clear });
        const float boxSize = 32f;
        var box = Image(row, "Box", Placement.At(Alignment.MiddleLeft, boxSize, boxSize), theme.toggleBoxColor, 8f);
        box.outlineColor = theme.buttonOutlineColor;
        box.outlineWidth = theme.outlineWidth;
        box.raycastTarget = false;
        var check = Image(box, "Check", Placement.Fill(7f), theme.accentColor, 4f);
        check.raycastTarget = false;
        Label(row, "Label", label, Placement.Stretch(boxSize + theme.spacing, 0f, 0f, 0f), alignment: Alignment.MiddleLeft);

        var toggle = row.SceneObject.AddComponent(Themed(new Toggle { targetGraphic = box, graphic = check }));
        toggle.SetIsOnWithoutNotify(isOn);
        if (onValueChanged is not null)
            toggle.onValueChanged.AddListener(onValueChanged);
        return toggle;
    }

    /// <summary>Stacks its children top to bottom, each as wide as the column.</summary>
    public VerticalLayoutGroup Column(Component parent, string name, Placement placement, Padding padding = default, float? spacing = null)
    {
        var rect = Create(parent, name, placement);
        return rect.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            padding = padding,
            spacing = spacing ?? theme.spacing,
            controlChildWidth = true,
        });
    }

    /// <summary>Lines its children up left to right, each as high as the row.</summary>
    public HorizontalLayoutGroup Row(Component parent, string name, Placement placement, Padding padding = default, float? spacing = null)
    {
        var rect = Create(parent, name, placement);
        return rect.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            padding = padding,
            spacing = spacing ?? theme.spacing,
            controlChildHeight = true,
        });
    }

    private RectTransform Create(Component parent, string name, Placement placement)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = runtime.CreateObject(name, parent.Transform);
        var rect = RectTransform.GetOrAdd(o);
        placement.ApplyTo(rect);
        return rect;
    }

    private T Themed<T>(T control)
        where T : Selectable
    {
        control.normalColor = theme.normalTint;
        control.highlightedColor = theme.highlightedTint;
        control.pressedColor = theme.pressedTint;
        control.disabledColor = theme.disabledTint;
        return control;
    }
}
