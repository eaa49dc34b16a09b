namespace _Wickerby.Scripts.KillSwitch.Data;

/// <summary>The remote "killSwitch" value. A key the value lacks leaves its field null.</summary>
public sealed class KillSwitchConfig
{
    public List<string>? activeForVersions;
    public string? headerText;
    public string? mainText;
    public string? buttonText;
    public string? buttonUrl;
}
