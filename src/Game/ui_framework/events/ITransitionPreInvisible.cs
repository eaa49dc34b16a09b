using System.Collections;

namespace Brindlecove.UI.Events;

/// <summary>A hook on the screen object itself (never its children), run and waited for before the items of a hide.</summary>
public interface ITransitionPreInvisible
{
    IEnumerator OnPreInvisible(bool immediate);
}
