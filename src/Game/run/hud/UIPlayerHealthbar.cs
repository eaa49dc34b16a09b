using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Runtime;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>Makes the HUD bar beside it the hero's health bar, which the hero fills at once when the run sets it up.</summary>
public sealed class UIPlayerHealthbar : Component
{
    public UIHealthbar bar = null!;

    public void Construct([InjectOptional] PlayerView? playerView)
    {
        // The hero fills it when the run sets it up (its settings are not read yet here).
        if (playerView is not null)
            playerView.Controller.healthbar = bar;
    }
}
