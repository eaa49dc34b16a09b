namespace Engine.UI;

/// <summary>What every UI event carries; pointer events carry more (<see cref="PointerEventData"/>).</summary>
public class BaseEventData
{
    /// <summary>A handler took the event; later handlers may look at it.</summary>
    public bool used { get; set; }

    public void Use() => used = true;
}
