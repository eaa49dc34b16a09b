using App.Desktop;
using Engine.Content;
using Engine.Input;
using Engine.Runtime;
using Engine.Storage;

namespace App;

/// <summary>
/// The entry point: reads the flags, builds the runtime with the console log and the file preference
/// store, lets <see cref="GameStart"/> register the scenes, then runs the desktop or headless loop.
/// Exit codes: 0 done (or the usage printed for <c>--help</c>), 1 the game could not run or failed, 2 bad
/// command line or an unknown scene (the scene names are printed).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Before anything formats a number: the player's locale never changes what the screen shows.
        DisplayCulture.ApplyToProcess();
        if (!CommandLine.TryParse(args, out var options, out var error))
            return UsageError(error);
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }

        var dataDirectory = options.DataDirectory ?? DataFolder.Default();
        if (dataDirectory is null)
            return UsageError("There is no per-user data folder on this system; pass --data-dir DIR.");

        ScriptedInput? script = null;
        if (options.InputPath is { } inputPath)
        {
            try
            {
                script = ScriptedInputFile.Load(inputPath);
            }
            catch (FormatException e)
            {
                return UsageError(e.Message);
            }
        }

        var runtime = new Runtime();
        ConsoleLog.Attach(runtime.Log);
        try
        {
            runtime.Preferences = new FilePreferenceStore(dataDirectory, runtime.Log, runtime.Clock);
            if (!options.Headless)
                runtime.Platform = new DesktopPlatform(runtime.Log);

            var game = GameStart.Create(runtime, options, dataDirectory);
            var scene = options.Scene ?? game.FirstScene;
            if (!runtime.Scenes.IsRegistered(scene))
                return UsageError(UnknownScene(scene, runtime.Scenes.RegisteredNames));

            try
            {
                return options.Headless
                    ? new HeadlessLoop(runtime, options, script, () => GameStart.SettleBackgroundWork(game)).Run(scene)
                    : new DesktopLoop(runtime, options, script, () => GameStart.SettleBackgroundWork(game)).Run(scene);
            }
            finally
            {
                GameStart.FlushAnalytics(game);
            }
        }
        catch (ContentException e)
        {
            // The list of content errors is the message; a stack trace would only bury it.
            runtime.Log.Error($"The game cannot start: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            runtime.Log.Error($"The game stopped: {e}");
            return 1;
        }
    }

    private static string UnknownScene(string scene, IEnumerable<string> names)
    {
        var list = string.Join(Environment.NewLine, names.Order(StringComparer.Ordinal).Select(n => $"  \"{n}\""));
        return $"There is no scene named \"{scene}\". --scene takes one of:{Environment.NewLine}{list}";
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"Ostrand: {message}");
        Console.Error.WriteLine();
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }
}
