using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.foundation.content;

/// <summary>
/// A content set that loaded, played headless as a player who has accepted the terms would meet it: the
/// start-up (which routes to the tutorial run), "New Meta" and "Room Test", each for <see cref="Frames"/>
/// frames while the player walks right and jumps now and then. An exception escapes; an error line of the
/// log is thrown as one, naming the start and the line.
/// </summary>
internal static class ContentPlay
{
    public const int Frames = 300;

    /// <summary>The starts played, by the start scene the launch names ("" is the start-up).</summary>
    public static readonly string[] Starts = ["", SceneNames.Meta, NullCoreLauncher.SceneName];

    /// <summary>Plays every start; the scenes each one ended in (a scene loaded beside the active one counts).</summary>
    public static List<string> PlayAll(string contentRoot) => Starts.Select(start => Play(contentRoot, start)).ToList();

    public static string Play(string contentRoot, string start)
    {
        using var h = new GameHarness { ContentRoot = contentRoot };
        new LocalPlayerData(h.Store, h.Clock, new Log()).MarkUserAsHavingAcceptedTermsOfUse();
        try
        {
            h.Launch(startScene: start);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"{Name(start)}, at launch: {e.GetType().Name}: {e.Message}", e);
        }

        for (var frame = 0; frame < Frames; frame++)
        {
            h.Pointer.SetKey(Key.Right, frame % 120 < 90);
            h.Pointer.SetKey(Key.Space, frame % 40 < 8);
            try
            {
                h.Step();
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{Name(start)}, frame {frame}: {e.GetType().Name}: {e.Message}", e);
            }

            var errors = h.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
            if (errors.Count > 0)
                throw new InvalidOperationException($"{Name(start)}, frame {frame}: the log has an error: {errors[0].Text}");
        }

        return h.Runtime.Scenes.GetScene(SceneNames.Core) is not null ? SceneNames.Core : h.Runtime.Scenes.ActiveSceneName ?? "";
    }

    public static string Name(string start) => start.Length == 0 ? "the start-up" : $"\"{start}\"";
}
