namespace Brindlecove.UI.Events;

/// <summary>A form that reacts to the back key.</summary>
public interface IBackHandler
{
    void OnBackEvent();
}
