using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>The HUD's labels of the room number and name: they show what <see cref="UIRoomNumber"/> wrote last.</summary>
public sealed class UIRoomNumberLabels : Component
{
    public Text? roomNumberText;
    public Text? roomNameText;

    private UIRoomNumber? _roomNumber;

    public void Construct(UIRoomNumber roomNumber) => _roomNumber = roomNumber;

    public override void OnLateUpdate()
    {
        if (_roomNumber is null)
            return;
        // Same strings until the next room starts: nothing is written between.
        if (roomNumberText is not null && !ReferenceEquals(roomNumberText.text, _roomNumber.RoomNumberText))
            roomNumberText.text = _roomNumber.RoomNumberText;
        if (roomNameText is not null && !ReferenceEquals(roomNameText.text, _roomNumber.RoomNameText))
            roomNameText.text = _roomNumber.RoomNameText;
    }
}
