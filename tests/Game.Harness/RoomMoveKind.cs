/*
 * Selects how RoomPilot works the keys for a move RoomMap planned.
 */
namespace Game.Harness;

public enum RoomMoveKind
{
    Stay,
    Walk,
    Drop,
    Jump,
}
