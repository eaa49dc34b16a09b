using Engine.Content;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// How the run's cameras frame: for each of the six cameras the smallest and (optionally) largest width and
/// height of world it shows, the field of view the room confiner sees them with (a 2D view of height H
/// stands at the distance H / (2·tan(fov / 2)) from the level plane), and the confiner's damping in seconds.
/// </summary>
public sealed class CameraFramingSettings : ContentAsset, IContentValidator
{
    [Positive]
    [Finite]
    public float fieldOfView = 60f;

    [NonNegative]
    [Finite]
    public float damping;

    public List<Framing> cameras = new();

    public Framing? For(string camera) => cameras.Find(c => c.camera == camera);

    public void Validate(ContentValidation validation)
    {
        if (fieldOfView >= 180f)
            validation.Error(nameof(fieldOfView), $"is {fieldOfView} degrees: a field of view is below 180");
        foreach (var name in LevelCameraController.CameraNames)
        {
            if (For(name) is null)
                validation.Error(nameof(cameras), $"has no framing for the camera \"{name}\"");
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var at = $"{nameof(cameras)}[{i}]";
            if (Array.IndexOf(LevelCameraController.CameraNames, c.camera) < 0)
                validation.Error(at + ".camera", $"\"{c.camera}\" is not one of the run's cameras");
            if (!(c.minWidth > 0f && c.minHeight > 0f && float.IsFinite(c.minWidth) && float.IsFinite(c.minHeight)))
                validation.Error(at, "needs a finite minWidth and minHeight above 0");
            if (c.maxWidth is { } w && !(float.IsFinite(w) && w >= c.minWidth))
                validation.Error(at + ".maxWidth", $"is {w}, below minWidth {c.minWidth}");
            if (c.maxHeight is { } h && !(float.IsFinite(h) && h >= c.minHeight))
                validation.Error(at + ".maxHeight", $"is {h}, below minHeight {c.minHeight}");
            if ((c.maxWidth is null) != (c.maxHeight is null))
                validation.Error(at, "gives both maxWidth and maxHeight, or neither");
        }
    }

    /// <summary>One camera's framing limits in world units.</summary>
    public sealed class Framing
    {
        public string camera = "";
        public float minWidth;
        public float minHeight;
        public float? maxWidth;
        public float? maxHeight;
    }
}
