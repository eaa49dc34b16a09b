/*
 * Says whether a page element shows; an unset state is Hidden.
 */
namespace _Wickerby.Scripts.Meta.UI.PageElements;

public enum MetaPageElementState
{
    Hidden = 0,
    Active = 1,
}
