using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Input;
using Engine.Runtime.Scenes;
using Engine.UI;

namespace Game.Harness;

/// <summary>
/// A scripted player for whole flows. Each frame it looks at what a player sees (the screens' buttons, the
/// room's hero, monsters, door and exit) and answers only through the harness's keys and pointer: screens
/// first (<see cref="ScreenPilot"/>), then the room (<see cref="RoomPilot"/>). Its choices come from a
/// generator of its own, seeded apart from the game's, which it never touches. Every frame passes through
/// <see cref="Log"/>, so the presses can be replayed as an <c>--input</c> file. Make it right after a launch,
/// before the first frame.
/// </summary>
public sealed class Bot
{
    /// <summary>How long a press is held (frames), as the game's own input files press.</summary>
    public const int PressFrames = 2;

    /// <summary>Frames between one press's release and the next look at the screens.</summary>
    public const int PressPause = 8;

    private readonly Random choices;
    private int pressLeft;
    private int pause;
    private Scene? core;
    private WorldManager? world;
    private MonsterRegistry? monsters;
    private HelperRegistry? helpers;
    private PlayerView? hero;
    private readonly List<RoomMonster> seenMonsters = new();
    private readonly List<Vector3> helperPositions = new();

    public Bot(GameHarness harness, int seed)
    {
        H = harness;
        choices = new Random(seed);
        Screens = new ScreenPilot(choices);
        Room = new RoomPilot(choices);
        H.Pointer.PointerPosition = ScriptedInput.RestingPointer;
    }

    public GameHarness H { get; }

    public InputLog Log { get; } = new();

    public ScreenPilot Screens { get; }

    public RoomPilot Room { get; }

    /// <summary>The buttons pressed, in order, with the frame of each press.</summary>
    public List<(int Frame, string Button)> Presses { get; } = new();

    /// <summary>The room being played, when the run scene is up.</summary>
    public LevelController? CurrentRoom => Core() ? world!.CurrentLevel : null;

    public WorldManager? World => Core() ? world : null;

    public PlayerView? Hero => Core() ? hero : null;

    /// <summary>Why the bot last left the room's keys alone, for failure reports.</summary>
    public string Idle { get; private set; } = "";

    /// <summary>One frame: look, set keys and pointer, log them, step.</summary>
    public void PlayFrame()
    {
        Decide();
        Log.Sample(H.Sim.Frame, H.Pointer);
        H.Step();
    }

    /// <summary>Plays until the condition holds; fails with the description, the frame and what the bot was doing.</summary>
    public int PlayUntil(string description, Func<bool> done, int maxFrames)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (done())
                return i;
            if (i < maxFrames)
                PlayFrame();
        }

        throw new TimeoutException($"The bot timed out waiting for \"{description}\" after {maxFrames} frames (frame {H.Sim.Frame}, scene \"{H.Runtime.Scenes.ActiveSceneName}\", time scale {H.Runtime.Time.TimeScale}, heading for {Room.Heading}; {Room.Seen}; {Idle}; buttons in reach: {string.Join(", ", Screens.Pressable.Select(b => $"\"{b}\""))}).{Environment.NewLine}  last moves: {string.Join("; ", Room.Trail)}");
    }

    private void Decide()
    {
        var pointer = H.Pointer;
        if (pressLeft > 0)
        {
            pressLeft--;
            pointer.PointerHeld = pressLeft > 0;
            if (pressLeft == 0)
                pause = PressPause;
            return;
        }

        if (pause > 0)
            pause--;
        else if (H.Sim.Frame % 2 == 0 && Screens.Choose(H.Runtime) is { } press)
        {
            Press(press);
            return;
        }

        var room = CurrentRoom;
        // While the room holds the controls (the last kill's hold before the door opens) keys do nothing: a
        // jump tried then would read as a room where jumping does nothing.
        if (room is null || hero is null || !room.IsInActivePlay() || room.HasEnteredExitZone || Time0() || !hero.IsPlayerInputEnabled())
        {
            Idle = $"not driving: room {room?.LevelName ?? "none"}, state {room?.State}, in exit {room?.HasEnteredExitZone}, time scale {H.Runtime.Time.TimeScale}, controls {(hero?.IsPlayerInputEnabled() ?? false ? "on" : "off")}";
            Room.Release(pointer);
            return;
        }

        seenMonsters.Clear();
        foreach (var m in monsters!.Items)
        {
            if (m.IsAlive())
                seenMonsters.Add(new RoomMonster(m.Transform.Position, m.targetPosition, m.hp));
        }

        // A helper shows its bubble once it has walked on and waits to be touched.
        helperPositions.Clear();
        if (helpers is not null)
        {
            foreach (var helper in helpers.Items)
            {
                if (helper.IsWaitingForTouch && helper.isEntryComplete)
                    helperPositions.Add(helper.Transform.Position);
            }
        }

        Room.Drive(room, hero, seenMonsters, helperPositions, pointer);
    }

    // A screen over the room stops scaled time; the keys rest meanwhile.
    private bool Time0() => H.Runtime.Time.TimeScale == 0f;

    private void Press(ScreenPress press)
    {
        Room.Release(H.Pointer);
        H.Pointer.PointerPosition = press.Point;
        H.Pointer.PointerHeld = true;
        pressLeft = PressFrames;
        Presses.Add((H.Sim.Frame, press.Name));
        if (press.Name == Game.UI.Meta.MetaScreens.PlayButtonName || press.Over == Game.UI.Meta.MetaScreens.PlayButtonName)
            Screens.Play = false;
    }

    private bool Core()
    {
        var scene = H.Runtime.Scenes.GetScene(SceneNames.Core);
        if (scene is null)
        {
            core = null;
            return false;
        }

        if (scene != core)
        {
            if (scene.Context is not DiContainer container || container.TryResolve<WorldManager>() is not { } w)
                return false;
            core = scene;
            world = w;
            monsters = container.Resolve<MonsterRegistry>();
            helpers = container.TryResolve<HelperRegistry>();
            hero = scene.FindAll<PlayerView>().SingleOrDefault();
        }

        return hero is not null;
    }
}
