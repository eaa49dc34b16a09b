namespace Brindlecove.UI;

public enum EFormType : byte
{
    Normal = 0,

    /// <summary>The form's backdrop catches clicks and reports them to the form.</summary>
    Overlay = 1,
}
