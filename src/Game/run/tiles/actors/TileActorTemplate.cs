using System.Numerics;
using _Wickerby.Data.Id;
using Engine.Content;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// One destructible block (content/tile-actors/templates): its id, base hit points, on-killed payload and
/// colours. A built block stands with its foot at the bottom middle of its cell: the root carries the
/// solid box on the destructible-platform layer and the actor; its first child is the visual (the full and
/// the damaged look under it), then the hit's chips and the target point at the cell's centre.
/// </summary>
public sealed class TileActorTemplate : ContentAsset, IContentValidator, ITemplateSource
{
    public const float CellSize = 3f;
    public const float ChipsSeconds = 0.35f;

    public TileActorId tileActorId = null!;
    public TileActor.TileActorBaseDifficulty baseDifficulty = new();
    public bool hasOnKilledPayload;
    public PayloadId? onKilledPayload;
    [ColorText]
    public string body = "#9c6b3c";
    [ColorText]
    public string accent = "#e0b36a";
    [ColorText]
    public string damagedBody = "#7d5530";

    private Template? template;

    public Template Template => template ??= new Template(name, Build);

    public void Validate(ContentValidation validation)
    {
        if (hasOnKilledPayload && onKilledPayload is null)
            validation.Error(nameof(onKilledPayload), "a tile actor with an on-killed payload must name it");
        if (!(baseDifficulty.hp > 0f) || !float.IsFinite(baseDifficulty.hp))
            validation.Error("baseDifficulty.hp", "a tile actor's base hit points are finite and above 0");
    }

    private void Build(SceneObject root)
    {
        root.Layer = LayerConstants.LevelDestructiblePlatforms;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector2(CellSize, CellSize);
        box.Offset = new Vector2(0f, CellSize / 2f);

        var visual = root.Runtime.CreateObject("Visual", root.Transform);
        var full = root.Runtime.CreateObject("Full Hp Tile", visual.Transform);
        full.AddComponent(new TileActorLookView { cellSize = CellSize, body = Color.FromHex(body), accent = Color.FromHex(accent) });
        var damaged = root.Runtime.CreateObject("Damaged Tile", visual.Transform);
        damaged.AddComponent(new TileActorLookView { cellSize = CellSize, body = Color.FromHex(damagedBody), accent = Color.FromHex(accent), cracked = true });
        damaged.SetActive(false);

        var chips = root.Runtime.CreateObject("Hit Chips", root.Transform);
        var effect = chips.AddComponent<ParticleEffect>();
        effect.Duration = ChipsSeconds;
        effect.PlayOnEnable = false;
        chips.AddComponent(new TileActorChipsView { effect = effect, color = Color.FromHex(accent), cellSize = CellSize });

        var target = root.Runtime.CreateObject("Target", root.Transform);
        target.Transform.LocalPosition = new Vector3(0f, CellSize / 2f, 0f);

        root.AddComponent(new TileActor
        {
            tileActorId = tileActorId,
            baseDifficulty = new TileActor.TileActorBaseDifficulty { hp = baseDifficulty.hp },
            hasOnKilledPayload = hasOnKilledPayload,
            onKilledPayload = onKilledPayload,
            fullHpTile = full,
            damagedTile = damaged,
            onBulletHitParticleEffect = effect,
            _target = target.Transform,
        });
    }
}
