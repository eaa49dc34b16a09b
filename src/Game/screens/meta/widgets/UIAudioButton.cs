using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Posts its sound event on its own object when its button is clicked.</summary>
public sealed class UIAudioButton : Component
{
    public string onClickAudioEvent = "";

    public override void OnCreate() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    public void OnClick() => PostAudioEvent(onClickAudioEvent);

    public void PostAudioEvent(string audioEvent)
    {
        if (!string.IsNullOrEmpty(audioEvent))
            Runtime.Audio.PostEvent(audioEvent, SceneObject);
    }
}
