using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Boot;

/// <summary>Shows the program's version in its label.</summary>
public sealed class UIGameVersion : Component
{
    public Text? versionText;

    public override void OnStart()
    {
        if (versionText is not null)
            versionText.text = "v" + Runtime.App.Version;
    }
}
