namespace Brindlecove.UI.Events;

/// <summary>An item that animates itself when its screen object shows, and says when it is done.</summary>
public interface IObjectVisible
{
    /// <summary>Starts; <paramref name="immediate"/> asks to jump to the end state.</summary>
    void OnVisible(bool immediate);

    bool IsVisibleComplete();
}
