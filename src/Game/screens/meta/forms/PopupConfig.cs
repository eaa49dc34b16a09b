namespace _Wickerby.Scripts.Meta.UI;

/// <summary>What one popup says and which of its buttons show; both buttons and the solid backdrop are off unless authored.</summary>
public sealed class PopupConfig
{
    public string title = "";
    public string description = "";
    public string ok = "OK";
    public string cancel = "Cancel";
    public bool showOk;
    public bool showCancel;
    public bool solidBackground;

    /// <summary>Carried with the popup; nothing reads it.</summary>
    public string trackingIdentifier = "";

    public string Title => title;

    public string Description => description;

    public string Ok => ok;

    public string Cancel => cancel;

    public bool ShowOk => showOk;

    public bool ShowCancel => showCancel;

    public bool SolidBackground => solidBackground;

    public string TrackingIdentifier => trackingIdentifier;
}
