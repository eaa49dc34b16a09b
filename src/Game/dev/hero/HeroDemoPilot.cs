using System.Collections;
using Engine.Input;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A developer aid: plays the room test's room as the crossing test does (run, jump onto the high bridge,
/// drop through it, wall jump over the pillar, jump and air-jump over the second pit), so the window shows
/// every move without a player. It feeds keys through its own input source and gives the window's back
/// when it is destroyed.
/// </summary>
public sealed class HeroDemoPilot : Component
{
    public const string SceneName = "Hero Demo";

    private readonly ManualInput _keys = new();
    private PlayerView view = null!;
    private IInputSource? _previous;

    public void Construct(PlayerView playerView) => view = playerView;

    public override void OnStart()
    {
        _previous = Runtime.InputSource;
        Runtime.InputSource = _keys;
        StartRoutine(CoPlay());
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Runtime.InputSource, _keys) && _previous is not null)
            Runtime.InputSource = _previous;
    }

    private PlayerMovementController Pmc => view.Controller;

    private float X => view.Transform.Position.X - RoomX;

    private float Y => view.Transform.Position.Y;

    private float RoomX { get; set; }

    private IEnumerator CoPlay()
    {
        yield return Until(() => Pmc.IsGrounded);
        RoomX = view.Transform.Position.X - 7.5f;
        var floor = Y;
        _keys.SetKey(Key.Right, true);
        yield return Until(() => X > 17.5f);
        _keys.SetKey(Key.Space, true);
        yield return Until(() => Pmc.IsGrounded && Y > floor + 8f);
        _keys.SetKey(Key.Space, false);
        yield return Until(() => X > 32f);
        _keys.SetKey(Key.Right, false);
        var bridge = Y;
        _keys.SetKey(Key.Down, true);
        yield return Until(() => Y < bridge - 2f);
        _keys.SetKey(Key.Down, false);
        yield return Until(() => Pmc.IsGrounded && Y < floor - 3f);
        _keys.SetKey(Key.Left, true);
        yield return Until(() => Pmc.IsTouchingWallBack);
        _keys.SetKey(Key.Space, true);
        yield return Until(() => Y > floor - 3.5f);
        _keys.SetKey(Key.Space, false);
        yield return null;
        _keys.SetKey(Key.Left, false);
        _keys.SetKey(Key.Right, true);
        _keys.SetKey(Key.Space, true);
        yield return Until(() => Pmc.IsGrounded && Y > floor + 1f);
        _keys.SetKey(Key.Space, false);
        yield return Until(() => X > 50.4f);
        _keys.SetKey(Key.Space, true);
        yield return Until(() => X > 57.5f);
        yield return Retap(Key.Space);
        yield return Until(() => X > 85f);
        _keys.ReleaseAll();
    }

    private IEnumerator Retap(Key key)
    {
        _keys.SetKey(key, false);
        yield return null;
        _keys.SetKey(key, true);
    }

    private static WaitUntil Until(Func<bool> condition) => new(condition);
}
