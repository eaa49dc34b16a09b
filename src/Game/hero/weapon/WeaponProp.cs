using System.Numerics;
using _Wickerby.Scripts.Core.Perks;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The gun in the hero's hands: muzzle flash, the laser sight (its width narrows to 0 at a reload start and
/// comes back at its end), three sounds, and the bullet master. Between shots it points at the aim marker,
/// so the fire points' forward directions follow the target. It owns the plasma lance: at every perk gained
/// the lance re-reads its perks, and the laser sight shows only while the lance is not activated (checked
/// on the gun's first frame too, so a lance from the starting perks hides it from the start).
/// </summary>
public sealed class WeaponProp : Component, IWorldDrawable
{
    public const string FireAudioEvent = "Play_Weapon_Fire";
    public const string ReloadStartAudioEvent = "Play_Weapon_Reload_Start";
    public const string ReloadEndAudioEvent = "Play_Weapon_Reload_End";

    public ParticleEffect? particleSystem;
    public BulletMaster bulletMaster = null!;
    public PlasmaLance? plasmaLance;
    public PlayerAimTarget? aimTarget;
    public string fireAudioEvent = FireAudioEvent;
    public string reloadStartAudioEvent = ReloadStartAudioEvent;
    public string reloadEndAudioEvent = ReloadEndAudioEvent;
    public float defaultLineRendererWidthMultiplier = 1f;
    public float laserLength = 6f;
    public Color gunColor = Color.FromHex("#3b4252");
    public Color laserColor = Color.FromHex("#e0574f88");
    public Color flashColor = Color.FromHex("#ffe08a");
    public ShotLook look = new();

    private bool laserFading;
    private float laserFrom;
    private float laserTo;
    private float laserDuration;
    private float laserElapsed;
    private int laserFrame;
    private PerkManager? _perkManager;
    private PerkEventManager? _perkEventManager;

    public BulletMaster BulletMaster => bulletMaster;

    public float LaserWidthMultiplier { get; private set; } = 1f;

    public int ShotCount { get; private set; }

    public int DrawOrder => 260;

    /// <summary>The laser sight's own shown flag (its line object, in the gun's terms).</summary>
    public bool IsLaserShown { get; private set; } = true;

    public void Construct(PerkManager perkManager, PerkEventManager perkEventManager)
    {
        _perkManager = perkManager;
        _perkEventManager = perkEventManager;
        perkEventManager.RegisterPerkGetListener(OnPerkGet);
    }

    public override void OnStart() => RefreshPlasmaLance();

    public void OnPerkGet(PerkEventManager.PerkInfo perkInfo) => RefreshPlasmaLance();

    private void RefreshPlasmaLance()
    {
        plasmaLance?.RefreshPerks();
        IsLaserShown = !(plasmaLance?.IsActivated() ?? false);
    }

    public override void OnDestroy() => _perkEventManager?.UnregisterPerkGetListener(OnPerkGet);

    public void Fire()
    {
        ShotCount++;
        particleSystem?.Play();
        bulletMaster.Fire();
        PostAudioEvent(fireAudioEvent);
    }

    public void OnStartReload()
    {
        TweenLaserWidth(0f, 0.1f);
        PostAudioEvent(reloadStartAudioEvent);
    }

    public void OnFinishReload()
    {
        TweenLaserWidth(defaultLineRendererWidthMultiplier, 0.3f);
        PostAudioEvent(reloadEndAudioEvent);
    }

    public void PostAudioEvent(string eventName) => Runtime.Audio.PostEvent(eventName, SceneObject);

    /// <summary>
    /// Fades the laser's width to <paramref name="target"/> over <paramref name="duration"/> seconds of game
    /// time, linearly, from the frame after the call; a new fade replaces a running one, and a hidden laser
    /// does not fade. Stepped in the late update rather than by a routine, so a reload allocates nothing; a
    /// disable stops it where it is.
    /// </summary>
    public void TweenLaserWidth(float target, float duration)
    {
        laserFading = false;
        if (!IsLaserShown || !SceneObject.ActiveInHierarchy || !IsActiveAndEnabled)
            return;
        if (!(0f < duration))
        {
            LaserWidthMultiplier = target;
            return;
        }

        laserFrom = LaserWidthMultiplier;
        laserTo = target;
        laserDuration = duration;
        laserElapsed = Time.DeltaTime;
        laserFrame = Time.FrameCount;
        laserFading = true;
    }

    public override void OnDisable() => laserFading = false;

    public override void OnLateUpdate()
    {
        StepLaserWidth();
        if (aimTarget?.Target is not { } target || target.hp <= 0f)
            return;
        var from = Transform.Position2D;
        var to = new Vector2(target.targetPosition.X, target.targetPosition.Y);
        var d = to - from;
        if (d.LengthSquared() < 1e-6f)
            return;
        float mirror = Transform.LossyScale.X < 0f ? -1f : 1f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X * mirror));
    }

    public void Draw(IRenderer renderer)
    {
        var p = Transform.Position2D;
        var f = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        var forward = Vector2.Normalize(new Vector2(f.X * (Transform.LossyScale.X < 0f ? -1f : 1f), f.Y));
        if (IsLaserShown && LaserWidthMultiplier > 0.01f)
            renderer.Line(p, p + (forward * laserLength), 0.06f * LaserWidthMultiplier, laserColor);
        renderer.Line(p - (forward * 0.2f), p + (forward * 0.9f), 0.32f, gunColor);
        if (particleSystem is { IsPlaying: true })
        {
            renderer.FillCircle(p + (forward * 1.1f), look.muzzleRadius * 1.6f, flashColor.WithAlpha(0.35f));
            renderer.FillCircle(p + (forward * 1.1f), look.muzzleRadius, flashColor);
            renderer.FillCircle(p + (forward * 1.1f), look.muzzleRadius * 0.5f, Color.White);
        }
    }

    private void StepLaserWidth()
    {
        if (!laserFading || laserFrame == Time.FrameCount)
            return;
        if (laserElapsed >= laserDuration)
        {
            LaserWidthMultiplier = laserTo;
            laserFading = false;
            return;
        }

        LaserWidthMultiplier = laserFrom + ((laserTo - laserFrom) * (laserElapsed / laserDuration));
        laserElapsed += Time.DeltaTime;
    }
}
