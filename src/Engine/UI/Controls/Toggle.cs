namespace Engine.UI;

/// <summary>
/// An on/off control: a click while interactable flips <see cref="isOn"/>. Setting <see cref="isOn"/> to
/// a new value calls <see cref="onValueChanged"/> with it; <see cref="SetIsOnWithoutNotify"/> does not.
/// <see cref="graphic"/> (the check mark) is enabled exactly while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool on;
    private Graphic? mark;

    public UiEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic
    {
        get => mark;
        set
        {
            mark = value;
            ShowMark();
        }
    }

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value)
                return;
            on = value;
            ShowMark();
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowMark();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            isOn = !isOn;
    }

    private void ShowMark()
    {
        if (mark is not null)
            mark.Enabled = on;
    }
}
