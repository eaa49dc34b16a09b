using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.DamageOverTime;
using _Wickerby.Scripts.Core.DamageText;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;
using Engine.Content;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// What every fighting actor shares: behaviour graphs (the runtime's nodes and every task of the game may be
/// named in "$type"), damage over time and its visuals, area effects, damage texts and bullet hit effects
/// (every hit effect class may be named in "$type").
/// </summary>
public static class CombatContent
{
    public static void Register(ContentLoader loader)
    {
        BehaviourNodeTypes.Register(loader.TypeKeys);
        BehaviourNodeTypes.RegisterAll(loader.TypeKeys, typeof(CombatContent).Assembly);
        loader.TypeKeys.RegisterAllOf<BulletHitFxProvider>(typeof(BulletHitFxProvider).Assembly);
        loader.Register<BehaviourGraph>("behaviours");
        loader.Register<DamageOverTimeSettings>("damage-over-time/settings");
        loader.Register<DamageOverTimeSettingsList>("damage-over-time/lists");
        loader.Register<DamageOverTimeGfxTemplate>("damage-over-time/visuals");
        loader.Register<DamageOverTimeGfxSettings>("damage-over-time/gfx");
        loader.Register<global::DamageOverTimeData>("damage-over-time/data");
        loader.Register<AreaOfEffectTemplate>("area-effects");
        loader.Register<DamageTextTemplate>("damage-text");
        loader.Register<DamageTextData>("damage-text-data");
        loader.Register<BulletHitEffectData>("bullet-hit-effects");
    }
}
