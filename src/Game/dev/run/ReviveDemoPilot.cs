using Engine.Input;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The revive demo's pilot: <see cref="KnockOutKey"/> deals the hero a lethal hit, so the revive-or-defeat
/// screen and the defeat's pinhole can be seen (from the stored state's third run on the screen offers revives;
/// before it the defeat comes at once).
/// </summary>
public sealed class ReviveDemoPilot : Component
{
    public const string SceneName = "Revive Demo";
    public const Key KnockOutKey = Key.K;

    private PlayerView view = null!;

    public void Construct(PlayerView playerView) => view = playerView;

    public override void OnUpdate()
    {
        if (!Runtime.Input.GetKeyDown(KnockOutKey) || view.Controller.IsKnockedOut)
            return;
        var pmc = view.Controller;
        var contact = new ContactInfo(pmc.targetPosition, new System.Numerics.Vector3(-1f, 0f, 0f));
        pmc.OnMeleeHit(new MeleeHitData(new Damage { finalDamage = pmc.GetMaxHitPoints() * 100f }, pmc, pmc, null, contact));
    }
}
