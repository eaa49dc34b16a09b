using System.Runtime.CompilerServices;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Brindlecove.UI.Management;

/// <summary>
/// What the framework's static API keeps: the form list, the back history, the singletons and their destroyed
/// flags, the switch routine and the UI audio hub's listeners. It lives per runtime, reached through
/// <see cref="Runtime.Current"/>, and as long as that runtime: nothing resets it at a scene load (bookmarks
/// outlive scenes), and each test's fresh runtime starts empty, so tests still run in parallel.
/// </summary>
internal sealed class UIFrameworkState
{
    private static readonly ConditionalWeakTable<Runtime, UIFrameworkState> States = new();

    public readonly List<UIForm> forms = new();
    public readonly Stack<UIBookmark> bookmarks = new();
    public readonly Dictionary<Type, Component?> singletons = new();
    public readonly HashSet<Type> destroyedSingletons = new();
    public Routine? activityRoutine;
    public UIAudioEvents.OnAudioEvent? onAudioCalled;
    public UIAudioEvents.OnAudioWorldEvent? onAudioWorldCalled;

    public static UIFrameworkState Current => For(Runtime.Current);

    public static UIFrameworkState For(Runtime runtime) => States.GetValue(runtime, static _ => new UIFrameworkState());
}
