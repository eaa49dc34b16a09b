namespace Brindlecove.UI.Events;

/// <summary>An item that animates itself when its screen object hides, and says when it is done.</summary>
public interface IObjectInvisible
{
    /// <summary>Starts; <paramref name="immediate"/> asks to jump to the end state.</summary>
    void OnInvisible(bool immediate);

    bool IsInvisibleComplete();
}
