using Brindlecove.UI.Events;
using Engine.Runtime;

namespace Game.Tests.UiFramework;

/// <summary>An item that logs its calls and is complete <see cref="frames"/> frames after it started (at once when immediate).</summary>
internal sealed class ProbeItem : Component, IObjectVisible, IObjectInvisible
{
    public List<string> log = null!;
    public int frames = 2;
    private int doneAtFrame;

    public void OnVisible(bool immediate) => Start("show", immediate);

    public void OnInvisible(bool immediate) => Start("hide", immediate);

    public bool IsVisibleComplete() => Time.FrameCount >= doneAtFrame;

    public bool IsInvisibleComplete() => Time.FrameCount >= doneAtFrame;

    private void Start(string what, bool immediate)
    {
        log.Add($"{Name} {what}{(immediate ? " now" : "")} @{Time.FrameCount}");
        doneAtFrame = immediate ? 0 : Time.FrameCount + frames;
    }
}
