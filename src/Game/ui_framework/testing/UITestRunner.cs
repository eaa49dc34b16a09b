using System.Collections;
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>
/// A development tool that exercises the screens by itself: while playing, its test type picks controls and
/// the runner presses them through an input module of its own, made on the first step of the first run on the
/// event system's object and kept. It does nothing until <see cref="Play"/>.
/// </summary>
public sealed class UITestRunner : Component
{
    public const string MissingTestDataWarning = "UI Test Runner: Missing test data";
    public const string MissingEventSystemWarning = "UI Test Runner: Missing event system";

    public UITestType? type;
    public Action<bool>? onPlayingChanged;
    public Action? onEventSystemChanged;

    private readonly List<UITestInputType> typeInputList = new(32);
    private UITestType? typeRunning;
    private int nextId;

    public UITestRunnerEventSystem? Events { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Inputs in progress.</summary>
    public int InputCount => typeInputList.Count;

    public void Play()
    {
        if (IsPlaying)
            return;
        if (type is null)
        {
            Runtime.Log.Warning(MissingTestDataWarning);
            return;
        }

        IsPlaying = true;
        typeRunning = type;
        StartRoutine(CoRun());
        onPlayingChanged?.Invoke(true);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        typeRunning = null;
        nextId = 0;
        typeInputList.Clear();
        Events?.Clear();
        StopAllRoutines();
        onPlayingChanged?.Invoke(false);
    }

    public void Add(UITestInputType input)
    {
        if (IsPlaying)
            typeInputList.Add(input);
    }

    public int GetNextId() => nextId++;

    private IEnumerator CoRun()
    {
        while (typeRunning is not null && typeRunning.IsRunning())
        {
            if (Events is not { IsDestroyed: false })
            {
                var system = EventSystem.Find(Runtime);
                if (system is null)
                {
                    Runtime.Log.Warning(MissingEventSystemWarning);
                    Stop();
                    yield break;
                }

                Events = system.SceneObject.AddComponent(new UITestRunnerEventSystem());
                onEventSystemChanged?.Invoke();
            }

            if (typeRunning != type)
            {
                Runtime.Log.Warning(MissingTestDataWarning);
                break;
            }

            typeRunning.Tick(this, Selectable.AllSelectables(Runtime));
            for (var i = typeInputList.Count - 1; i >= 0; i--)
            {
                if (!typeInputList[i].Tick())
                    typeInputList.RemoveAt(i);
            }

            yield return null;
        }

        Stop();
    }
}
