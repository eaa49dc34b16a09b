using Engine.Mathematics;
using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;

namespace Game.Harness;

/// <summary>
/// The bot's hands in a room: while a monster is in the hero's sight it stands and lets the hero's auto-fire
/// work; otherwise it heads for the nearest cell from which a monster is in sight, then for a helper waiting on
/// stage (its bubble shown), then for the exit once the door is open, along a shortest way over the room's
/// standable cells, holding only the keys a player holds (left, right, jump, down). Each move runs to its end
/// before the next is planned, and only from the ground; a move that takes too long is given up. While no
/// monster falls and no health bar drops for a while, the pilot wanders to other cells its own generator picks.
/// </summary>
public sealed class RoomPilot(Random choices)
{
    private const int MoveFrameLimit = 150;
    private const int WanderAfterFrames = 480;
    private const int WanderFrames = 240;

    // Standing at a monster in sight gets longer than other ways before a wander: a boss's phases can hold off
    // the hero's fire for a while, yet a shot the level keeps blocking must not hold the bot for good.
    private const int StandInSightFrames = 3 * WanderAfterFrames;

    // A shot from nearer than this may start inside the monster's body and miss it.
    private const float NearestShot = 2.5f;

    // Beyond this the bot closes in: spread shots miss more the farther they fly (world units: five cells).
    private const float FarthestShot = 15f;

    // On the way out a wander is a few moves only: enough to try the way from elsewhere.
    private const int WanderOutMoves = 6;

    private RoomMap? map;
    private RoomMove? move;
    private int moveFrames;
    private bool left;
    private bool rose;
    private int framesSinceProgress;
    private int wanderFor;
    private bool wanderOnTheWayOut;
    private (int X, int Y)? wanderTo;
    private (int X, int Y)? closestGoal;
    private int closest = int.MaxValue;
    private int monsterCount;
    private int lastGoalKind;
    private float monsterHp;
    private int airborne;
    private readonly Dictionary<((int, int), (int, int)), int> failed = new();
    private readonly HashSet<((int, int), (int, int))> banned = new();
    private float vy;
    private bool jumpless;
    private int groundedJumpFrames;

    /// <summary>What the pilot is heading for, for failure reports.</summary>
    public string Heading { get; private set; } = "nothing";

    /// <summary>The hero and the move in hand at the last frame driven, for failure reports.</summary>
    public string Seen { get; private set; } = "no hero yet";

    /// <summary>The last moves begun and ended, newest last, for failure reports.</summary>
    public Queue<string> Trail { get; } = new();

    private void Note(string what)
    {
        if (Trail.Count == 12)
            Trail.Dequeue();
        Trail.Enqueue(what);
    }

    /// <summary>Lets go of every key and forgets the move in hand (between rooms, under a screen).</summary>
    public void Release(ManualInput keys)
    {
        keys.SetKey(Key.Left, false);
        keys.SetKey(Key.Right, false);
        keys.SetKey(Key.Space, false);
        keys.SetKey(Key.Down, false);
        move = null;
    }

    /// <summary>Sets the keys for this frame.</summary>
    public void Drive(LevelController room, PlayerView hero, IReadOnlyList<RoomMonster> monsters, IReadOnlyList<Vector3> helpers, ManualInput keys)
    {
        if (map?.Room != room)
        {
            map = new RoomMap(room);
            failed.Clear();
            banned.Clear();
            framesSinceProgress = 0;
            wanderFor = 0;
            jumpless = false;
            Release(keys);
        }

        var pmc = hero.Controller;
        var position = hero.Transform.Position;
        var cell = Cell(position + Vector3.UnitY);
        vy = hero.Rigidbody.Velocity.Y;
        Seen = $"hero at ({position.X:0.0}, {position.Y:0.0}), cell {cell}, grounded {pmc.IsGrounded}, move {move?.ToString() ?? "none"}";
        // Progress is what a player watches: a monster falling or a health bar dropping; and a new kind of goal
        // (a helper waiting, the door open) gives the way there its full time before a wander.
        var hp = 0f;
        foreach (var m in monsters)
            hp += m.Hp;
        var goalKind = monsters.Count > 0 ? 0 : helpers.Count > 0 ? 1 : room.ExitDoor is { IsOpen: true } ? 2 : 3;
        if (monsters.Count != monsterCount || hp < monsterHp - 0.01f || goalKind != lastGoalKind)
            framesSinceProgress = 0;
        (monsterCount, monsterHp, lastGoalKind) = (monsters.Count, hp, goalKind);
        framesSinceProgress++;

        // A wander while hunting lasts a number of frames; on the way out, a number of moves.
        if (wanderFor > 0 && !wanderOnTheWayOut)
            wanderFor--;
        if (move is not null)
        {
            Continue(pmc, position, cell, keys);
            return;
        }

        // A hero perched on a block's corner is held up yet not grounded: after a while it plans from there.
        airborne = pmc.IsGrounded ? 0 : airborne + 1;
        if (airborne is > 0 and < 30)
        {
            Release(keys);
            return;
        }

        // Held in the air (against a wall, on a corner) and not falling: step off it to either side.
        if (airborne > 60 && MathF.Abs(vy) < 0.05f)
        {
            var side = choices.Next(2) == 0 ? -1 : 1;
            Begin(new RoomMove(RoomMoveKind.Walk, cell, (cell.X + side, cell.Y), side, 0), keys);
            airborne = 30;
            return;
        }

        // A monster in sight: stand and let the hero's fire work, unless that has stopped bringing it down.
        var eye = pmc.targetPosition - position;
        if (wanderFor == 0 && framesSinceProgress <= StandInSightFrames && monsters.FirstOrDefault(m => InShot(position + eye, m.Body)) is { Hp: > 0f } seen)
        {
            Heading = $"firing at the monster at ({seen.Position.X:0.0}, {seen.Position.Y:0.0})";
            Release(keys);
            return;
        }

        // A platform's surface lies inside its cell: a hero standing on it is in the cell above.
        if (map.Platform(cell.X, cell.Y))
            cell = (cell.X, cell.Y + 1);
        var start = map.Stand(cell.X, cell.Y) ? cell : map.Fall(cell.X, cell.Y);
        var reach = map.Reach(start, banned, jumps: !jumpless);
        var (goal, exactly) = Goal(room, position, eye, reach, monsters, helpers);
        if (goal is null)
        {
            Heading = "nothing: waiting";
            Release(keys);
            return;
        }
        // A helper or the open exit ends a wander begun while hunting monsters: the way there is known.
        if (exactly is not null && !wanderOnTheWayOut)
            wanderFor = 0;

        // On the way out, progress is coming nearer than ever to the helper or the exit.
        if (exactly is not null && wanderFor == 0)
        {
            var near = Nearest(reach.Keys, goal.Value);
            var left = reach[near].Steps + Math.Abs(near.X - goal.Value.X) + Math.Abs(near.Y - goal.Value.Y);
            if (goal != closestGoal || left < closest)
            {
                (closestGoal, closest) = (goal, left);
                framesSinceProgress = 0;
            }
        }

        if (wanderFor > 0)
        {
            // The way tried after a wander on the way out gets its full time too.
            if (wanderOnTheWayOut && --wanderFor == 0)
                framesSinceProgress = 0;
            if (wanderTo is null || !reach.ContainsKey(wanderTo.Value) || wanderTo == start)
                wanderTo = reach.Keys.ElementAt(choices.Next(reach.Count));
            goal = wanderTo;
            Heading = $"wandering to cell {goal}";
        }
        else if (framesSinceProgress > WanderAfterFrames)
        {
            // Stuck, by a monster out of reach or on a way out that keeps failing: wander a while, then try
            // again with the missed jumps forgotten.
            framesSinceProgress = 0;
            wanderOnTheWayOut = exactly is not null;
            wanderFor = wanderOnTheWayOut ? WanderOutMoves : WanderFrames;
            wanderTo = null;
            closest = int.MaxValue;
            banned.Clear();
            failed.Clear();
        }

        var target = Nearest(reach.Keys, goal!.Value);
        if (target == start)
        {
            // Arrived: at the exit walk into its trigger; by a monster let the hero's fire work.
            Release(keys);
            if (exactly is { } x && wanderFor == 0)
                Hold(keys, MathF.Sign(x - position.X));
            return;
        }

        Begin(reach[target].First, keys);
    }

    private bool InShot(Vector3 eye, Vector3 body)
    {
        var d = Vector3.Distance(eye, body);
        return d is >= NearestShot and <= FarthestShot && map!.Sees(eye, body);
    }

    private (int X, int Y) Cell(Vector3 world)
    {
        var c = map!.Grid.WorldToCell(world);
        return (c.X, c.Y);
    }

    private ((int X, int Y)? Goal, float? ExactX) Goal(LevelController room, Vector3 hero, Vector3 eye, Dictionary<(int X, int Y), RoomStep> reach, IReadOnlyList<RoomMonster> monsters, IReadOnlyList<Vector3> helpers)
    {
        if (monsters.Count > 0)
        {
            // The cell fewest moves away from which some monster is in sight; the monster's own cell when
            // none is.
            (int X, int Y)? best = null;
            RoomMonster aim = default;
            var bestSteps = int.MaxValue;
            var bestDistance = float.MaxValue;
            foreach (var (c, step) in reach)
            {
                if (step.Steps > bestSteps)
                    continue;
                var at = new Vector3(map!.Grid.GetCellCenterWorld(new Vector3Int(c.X, c.Y, 0)).X, map.Grid.CellToWorld(new Vector3Int(c.X, c.Y, 0)).Y, 0f) + eye;
                foreach (var m in monsters)
                {
                    var d = Vector3.Distance(at, m.Body);
                    if ((step.Steps == bestSteps && d >= bestDistance) || !InShot(at, m.Body))
                        continue;
                    (best, aim, bestSteps, bestDistance) = (c, m, step.Steps, d);
                }
            }

            if (best is { } view)
            {
                Heading = $"a shot at the monster at ({aim.Position.X:0.0}, {aim.Position.Y:0.0}) from cell {view}";
                return (view, null);
            }

            var nearest = monsters.MinBy(m => Vector3.DistanceSquared(m.Position, hero)).Position;
            var n = Cell(nearest + (Vector3.UnitY * 0.5f));
            Heading = $"the monster at ({nearest.X:0.0}, {nearest.Y:0.0}), in sight from nowhere";
            return (map!.Fall(Math.Clamp(n.X, 0, map.Width - 1), Math.Clamp(n.Y, 0, map.Height - 1)), null);
        }

        if (helpers.Count > 0)
        {
            // A helper waiting on stage holds the room until the hero touches it.
            var nearest = helpers.MinBy(m => Vector3.DistanceSquared(m, hero));
            var c = Cell(nearest + (Vector3.UnitY * 0.5f));
            Heading = $"the helper at ({nearest.X:0.0}, {nearest.Y:0.0})";
            return (map!.Fall(Math.Clamp(c.X, 0, map.Width - 1), Math.Clamp(c.Y, 0, map.Height - 1)), nearest.X);
        }

        if (room.ExitDoor is { IsOpen: true } && room.ExitSpawnLocation is { } exit)
        {
            var at = exit.Position + new Vector3(1.5f, 1.5f, 0f);
            var c = Cell(at);
            Heading = $"the open exit at ({at.X:0.0}, {at.Y:0.0})";
            return (map!.Fall(c.X, c.Y), at.X);
        }

        return (null, null);
    }

    private static (int X, int Y) Nearest(IEnumerable<(int X, int Y)> cells, (int X, int Y) goal) =>
        cells.MinBy(c => (Math.Abs(c.X - goal.X) * 2) + (Math.Abs(c.Y - goal.Y) * 3));

    private void Begin(RoomMove next, ManualInput keys)
    {
        Note($"begin {next.Kind} {next.From}->{next.To} dir {next.Direction} up {next.Up}");
        move = next;
        moveFrames = 0;
        groundedJumpFrames = 0;
        left = false;
        rose = false;
        Release(keys);
        move = next;
    }

    private void Continue(PlayerMovementController pmc, Vector3 position, (int X, int Y) cell, ManualInput keys)
    {
        var m = move!;
        moveFrames++;
        if (!pmc.IsGrounded)
            left = true;
        var done = moveFrames > MoveFrameLimit || (left && pmc.IsGrounded && moveFrames > 4);
        switch (m.Kind)
        {
            case RoomMoveKind.Walk:
                var centre = map!.Grid.GetCellCenterWorld(new Vector3Int(m.To.X, m.To.Y, 0)).X;
                var off = centre - position.X;
                Hold(keys, cell.X != m.To.X || MathF.Abs(off) > 0.9f ? (cell.X == m.To.X ? MathF.Sign(off) : MathF.Sign(m.To.X - cell.X)) : 0);
                done |= cell.X == m.To.X && pmc.IsGrounded && MathF.Abs(off) <= 0.9f;
                break;
            case RoomMoveKind.Drop:
                keys.SetKey(Key.Down, !left || cell.Y >= m.From.Y);
                break;
            case RoomMoveKind.Jump:
                Jump(m, pmc, position, cell, keys);
                break;
        }

        if (done)
        {
            Note($"end after {moveFrames} frames at {cell}, grounded {pmc.IsGrounded}, y {position.Y:0.00}");
            if (cell != m.To && m.Kind != RoomMoveKind.Walk)
            {
                // A jump or drop that missed twice is left out of later plans, so another way is tried.
                var key = (m.From, m.To);
                failed[key] = failed.GetValueOrDefault(key) + 1;
                if (failed[key] >= 2)
                    banned.Add(key);
            }
            Release(keys);
        }
    }

    private void Jump(RoomMove m, PlayerMovementController pmc, Vector3 position, (int X, int Y) cell, ManualInput keys)
    {
        var centre = map!.Grid.GetCellCenterWorld(new Vector3Int(m.From.X, m.From.Y, 0));
        if (!left && !rose && moveFrames < 30 && MathF.Abs(position.X - centre.X) > 0.6f)
        {
            // Line up under the open column first, so the rise meets no ceiling beside it.
            Hold(keys, MathF.Sign(centre.X - position.X));
            moveFrames = Math.Min(moveFrames, 29);
            return;
        }

        var top = map.Grid.CellToWorld(new Vector3Int(m.From.X, m.From.Y + m.Up, 0)).Y + 0.3f;
        rose |= position.Y >= top;
        var rising = vy > 0f;
        keys.SetKey(Key.Space, moveFrames < 60 && (rising || !left));

        // Jump held on the ground for a while and the hero never rose: this room forbids jumping, so plan
        // without jumps from now on.
        groundedJumpFrames = !left && !rising && pmc.IsGrounded ? groundedJumpFrames + 1 : 0;
        if (groundedJumpFrames > 20)
        {
            jumpless = true;
            moveFrames = MoveFrameLimit + 1;
            Note("jumping does nothing here");
            Hold(keys, 0f);
            return;
        }

        // Across as soon as the way ahead at the feet's height is open, which carries further than the plan's
        // straight rise; never past the landing cell's centre.
        var feet = Cell(position + (Vector3.UnitY * 0.2f));
        var aim = map.Grid.GetCellCenterWorld(new Vector3Int(m.To.X, m.To.Y, 0)).X;
        var way = MathF.Abs(aim - position.X) > 0.8f ? MathF.Sign(aim - position.X) : 0f;
        var dir = (int)way;
        var open = dir == 0 || (map.Free(feet.X + dir, feet.Y) || map.Platform(feet.X + dir, feet.Y)) && !map.Solid(feet.X + dir, feet.Y + 1);

        // Into the landing column only once above its surface, while the jump still carries upward.
        var landing = map.Grid.CellToWorld(new Vector3Int(m.To.X, m.To.Y, 0)).Y + 0.3f;
        if (m.To.Y > m.From.Y && rising && position.Y < landing && (feet.X + dir == m.To.X || feet.X == m.To.X))
            open = false;
        Hold(keys, (rose || left) && open ? way : 0f);
    }

    private static void Hold(ManualInput keys, float direction)
    {
        keys.SetKey(Key.Left, direction < 0f);
        keys.SetKey(Key.Right, direction > 0f);
    }
}
