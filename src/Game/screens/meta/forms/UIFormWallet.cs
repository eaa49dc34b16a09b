using System.Collections;
using Brindlecove.UI;
using Engine.Runtime.Routines;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The currency bar above the meta pages. It slides sideways between a close and a far offset with a
/// smoothstep; a new target stops the running slide and starts from where the bar is, over a full duration
/// (even when it is already there).
/// </summary>
public sealed class UIFormWallet : UIForm
{
    public float xOffsetClose;
    public float xOffsetFar;
    public float offsetDuration = 0.3f;
    public RectTransform? container;

    private System.Numerics.Vector2 _originalAnchoredPosition;
    private Routine? _tweenRoutine;

    public bool IsSliding => _tweenRoutine is not null;

    // On the first frame rather than at start-up: the layout gives the form its container after adding it.
    public override void OnStart()
    {
        base.OnStart();
        if (container is not null)
            _originalAnchoredPosition = container.anchoredPosition;
    }

    public void Show() => SetVisibility(true, false);

    public void Hide() => SetVisibility(false, false);

    public void SetOffset(bool isFarToTheRight)
    {
        if (_tweenRoutine is not null)
        {
            StopRoutine(_tweenRoutine);
            _tweenRoutine = null;
        }

        _tweenRoutine = StartRoutine(DoSlide(isFarToTheRight ? xOffsetFar : xOffsetClose));
    }

    private IEnumerator DoSlide(float offset)
    {
        if (container is null)
        {
            _tweenRoutine = null;
            yield break;
        }

        var start = container.anchoredPosition.X;
        var t = 0f;
        var rate = 1f / offsetDuration;
        while (t < 1f)
        {
            t += Time.DeltaTime * rate;
            var k = Math.Clamp(t, 0f, 1f);
            var x = start + ((offset - start) * ((3f * k * k) - (2f * k * k * k)));
            container.anchoredPosition = new System.Numerics.Vector2(x, _originalAnchoredPosition.Y);
            yield return null;
        }

        _tweenRoutine = null;
    }
}
