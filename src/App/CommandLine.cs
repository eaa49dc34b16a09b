/*
 * Turns the argument list into a LaunchOptions in one left-to-right pass, then applies the rules
 * that involve more than one flag. TryParse drives it: bare flags are set at once, TakesValue
 * decides whether the next argument is consumed as a value, and a switch checks and stores that
 * value. A bad argument ends the parse through Fail, which sets the message and returns false. No
 * state is kept between calls, so the result depends on the arguments alone.
 */
using System.Globalization;

namespace App;

/// <summary>
/// Reads the program's flags. Every flag may be given once; flags with a value take it as the next
/// argument. <c>--help</c> asks for the usage (printed to stdout, exit code 0) and wins over everything
/// else on the line. Unknown flags, missing or bad values and impossible combinations are errors with a
/// message fit for the console (the program then prints <see cref="Usage"/> and exits with code 2).
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// The 600 below is plain text, while the parser takes the number from
    /// LaunchOptions.DefaultHeadlessFrames; change both together.
    /// </summary>
    public const string Usage =
        """
        Usage: Ostrand [options]
          --headless          run without a window (fixed 1/60 s frames, nothing drawn)
          --frames N          quit after N frames (N >= 1; headless default 600)
          --screenshot FILE   write the last frame as a PNG to FILE (not with --headless)
          --data-dir DIR      where the stored state lives (default: the per-user data folder)
          --scene NAME        start in the scene NAME
          --seed N            seed for the game's random generator (an integer)
          --input FILE        replay the scripted input in FILE (JSON; see the README); the window then steps 1/60 s a frame
          --dev               build the developer screens (the meta scene's "Dev" button, the run's cheat buttons)
          --help              print this and exit

        Keys: arrows or A/D move, Space jumps, Down or S held drops through a bridge, Escape is the back key.
        The touch stick (lower left) and JUMP (lower right) work with the mouse. Close the window to quit.
        """;

    /// <summary>
    /// On false, options still holds the flags read before the bad one, so check the result before
    /// using it. On true, error is empty.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        // The whole list is searched before any argument is checked, so help is found even where a
        // value belongs, as in "--scene --help".
        if (args.Contains("--help"))
        {
            options = new LaunchOptions { Help = true };
            return true;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Values are stepped over by the ++i below and never enter the set, so "--scene a
            // --input a" is no duplicate.
            if (!seen.Add(flag))
                return Fail($"{flag} was given more than once.", out error);

            if (flag == "--headless")
            {
                options = options with { Headless = true };
                continue;
            }

            if (flag == "--dev")
            {
                options = options with { Dev = true };
                continue;
            }

            if (!TakesValue(flag))
                return Fail($"Unknown option \"{flag}\".", out error);
            // Two leading dashes mark the next argument as a flag, not a value. One dash passes,
            // which lets "--seed -5" through.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return Fail($"{flag} needs a value.", out error);
            var value = args[++i];
            switch (flag)
            {
                case "--frames":
                    // NumberStyles.None admits digits alone: "+5", "-1" and " 5" fail to parse, as
                    // does 2147483648 by overflow, while "0" parses and is turned away by the
                    // range test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return Fail($"--frames needs a whole number of at least 1, not \"{value}\".", out error);
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not \"{value}\".", out error);
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value))
                        return Fail("--screenshot needs a file name.", out error);
                    options = options with { ScreenshotPath = value };
                    break;
                case "--data-dir":
                    if (string.IsNullOrWhiteSpace(value))
                        return Fail("--data-dir needs a folder.", out error);
                    options = options with { DataDirectory = value };
                    break;
                case "--input":
                    if (string.IsNullOrWhiteSpace(value))
                        return Fail("--input needs a file name.", out error);
                    options = options with { InputPath = value };
                    break;
                case "--scene":
                    if (string.IsNullOrWhiteSpace(value))
                        return Fail("--scene needs a scene name.", out error);
                    options = options with { Scene = value };
                    break;
            }
        }

        // Checked after the loop so that the order of the two flags on the line doesn't matter.
        if (options.ScreenshotPath is not null && options.Headless)
            return Fail("--screenshot needs a window; it cannot be combined with --headless.", out error);
        // A frame count given on the line is kept; without a window or a count, Frames stays null.
        if (options.Headless && options.Frames is null)
            options = options with { Frames = LaunchOptions.DefaultHeadlessFrames };
        return true;
    }

    /// <summary>
    /// Keep this list in step with the switch in TryParse: a flag missing here is reported as
    /// unknown, and one listed without a case has its value consumed and dropped silently.
    /// </summary>
    private static bool TakesValue(string flag) =>
        flag is "--frames" or "--screenshot" or "--data-dir" or "--scene" or "--seed" or "--input";

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
