namespace Brindlecove.UI;

/// <summary>Lists a framework component in the authoring tool's template menu; the running game only records it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class UITemplateItem : Attribute
{
    public UITemplateItem(string category)
    {
        Category = category;
        Visible = true;
    }

    public UITemplateItem(string category, string name)
        : this(category) => Name = name;

    public UITemplateItem(string category, string name, string icon)
        : this(category, name) => Icon = icon;

    /// <summary>An entry kept out of the menu (used with false only).</summary>
    public UITemplateItem(bool visible) => Visible = visible;

    public string Category { get; } = "";

    public string Name { get; } = "";

    public string Icon { get; } = "";

    public bool Visible { get; }
}
