using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// Writes what has been drawn so far this frame to a PNG. Called before the frame is shown, so the batch
/// is flushed first and the back buffer holds the whole frame.
/// </summary>
internal static class ScreenCapture
{
    /// <summary>Returns null on success, else what went wrong.</summary>
    public static string? Write(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot create the folder for \"{path}\": {e.Message}";
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"Raylib could not write \"{full}\"";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
