using Engine.Cameras;
using Engine.Runtime;
using Engine.Sequencing;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// The perk-up's two sequences, authored here. The intro shows the cards and says when they may be pressed
/// (<see cref="PerkChoiceReady"/>); the outro plays the hero's part on "Player Timeline Control Track" and
/// ends with <see cref="ActivatePlayerMovement"/>, which gives the hero its input back. Both drive the room
/// camera through <see cref="CameraTrack"/>.
/// </summary>
public static class PerkUpTimelines
{
    public const string Intro = "Perk Up Intro";
    public const string Outro = "Perk Up Outro";
    public const string CameraTrack = "Camera Track";
    public const string PlayerTimelineControlTrack = "Player Timeline Control Track";
    public const string PerkChoiceReady = "OnTimelinePerkChoiceReady";
    public const string ActivatePlayerMovement = "ActivatePlayerMovement";

    public const float IntroDuration = 0.6f;
    public const float IntroReadyAt = 0.5f;
    public const float OutroDuration = 0.8f;

    public static TimelineAsset Build(string name)
    {
        switch (name)
        {
            case Intro:
            {
                var asset = new TimelineAsset(name, IntroDuration);
                asset.AddTrack(CameraTrack, typeof(CameraBrain));
                asset.AddMarker(IntroReadyAt, PerkChoiceReady);
                return asset;
            }

            case Outro:
            {
                var asset = new TimelineAsset(name, OutroDuration);
                asset.AddTrack(CameraTrack, typeof(CameraBrain));
                asset.AddTrack(PlayerTimelineControlTrack, typeof(SceneObject)).AddClip(name, 0f, OutroDuration, new ControlClip(name + " source"));
                asset.AddMarker(OutroDuration, ActivatePlayerMovement);
                return asset;
            }

            default:
                throw new ArgumentException($"No perk-up sequence is named {name}.", nameof(name));
        }
    }
}
