using System.Collections;

namespace Brindlecove.UI.Events;

/// <summary>A hook on the screen object itself (never its children), run and waited for after the items of a show.</summary>
public interface ITransitionPostVisible
{
    IEnumerator OnPostVisible(bool immediate);
}
