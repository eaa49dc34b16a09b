using Brindlecove.UI.Management;

namespace Brindlecove.UI;

/// <summary>
/// A top-level screen: an album with a group, a bookmark flag and a type. It is in <see cref="UIActivityList"/>
/// from its start-up (the first time it is active) until it is destroyed, so a scene must activate every form
/// once. Its <see cref="UIFormGraphic"/> is added at start-up when the object has none (screens are built in code).
/// </summary>
[Engine.Runtime.ExecutionOrder(150)]
public class UIForm : UIPageAlbum
{
    public string _groupName;
    public bool includeInBookmarks;
    public EFormType type;
    public UIFormGraphic? graphic;

    private readonly Action overlayClicked;

    public UIForm()
    {
        _groupName = "";
        includeInBookmarks = true;
        overlayClicked = OnOverlayClicked;
    }

    public string GroupName => _groupName;

    public bool IncludeInBookmarks => includeInBookmarks;

    public override void OnCreate()
    {
        base.OnCreate();
        graphic = GetComponent<UIFormGraphic>() ?? SceneObject.AddComponent(new UIFormGraphic());
        graphic.onClicked += overlayClicked;
        UIActivityList.Add(this);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (graphic is { IsDestroyed: false })
            graphic.onClicked -= overlayClicked;
        UIActivityList.Remove(this);
    }

    /// <summary>The backdrop of a shown overlay was clicked; empty in the framework.</summary>
    public virtual void OnOverlayClicked()
    {
    }
}
