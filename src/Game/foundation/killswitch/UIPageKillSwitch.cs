using _Wickerby.Scripts.KillSwitch.Data;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Engine.Runtime;
using Engine.UI;
using Game.UI;

namespace _Wickerby.Scripts.KillSwitch;

/// <summary>
/// The dead-end page of a switched-off version: the record's texts and one button. The button quits when the
/// record gives no address (empty or only spaces); otherwise it opens the address, which must be an absolute http or https address
/// (anything else is logged and ignored), and the page stays.
/// </summary>
public sealed class UIPageKillSwitch : UIPage
{
    public Text? headerText;
    public Text? mainText;
    public Text? buttonText;

    private string _url = "";
    private KillSwitchConfig? _config;
    private AnalyticsManager? _analyticsManager;

    public KillSwitchConfig? Config => _config;

    public void Construct(KillSwitchManager killSwitchManager, AnalyticsManager analyticsManager)
    {
        _analyticsManager = analyticsManager;
        Prepare(killSwitchManager.KillSwitchConfig);
    }

    public void Prepare(KillSwitchConfig? config)
    {
        _config = config;
        SetText(headerText, config?.headerText);
        SetText(mainText, config?.mainText);
        SetText(buttonText, config?.buttonText);
        _url = config?.buttonUrl ?? "";
    }

    public void Prepare(KillSwitchConfigProvider provider) => Prepare(provider.KillSwitchConfig);

    public void Prepare(string json) => Prepare(KillSwitchJson.TryParse(json, out _));

    public override void OnBecameVisible() => _analyticsManager?.LogKillSwitchScreen();

    public void OnButtonClicked()
    {
        // An address of only spaces opens nothing either: it counts as no address.
        if (string.IsNullOrWhiteSpace(_url))
        {
            Runtime.Platform.Quit();
            return;
        }

        if (!UrlGuard.TryGetWebUrl(_url, out var address))
        {
            Runtime.Log.Warning($"Kill switch: not opening \"{_url}\"; only http and https addresses are opened.");
            return;
        }

        Runtime.Platform.OpenUrl(address!.AbsoluteUri);
    }

    private static void SetText(Text? label, string? value)
    {
        if (label is not null)
            label.text = ShownText.Cap(value);
    }
}
