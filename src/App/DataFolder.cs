namespace App;

/// <summary>
/// The per-user folder the stored state lives in when <c>--data-dir</c> is not given: under the user's
/// local application data ($XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows,
/// ~/Library/Application Support on macOS), in a folder named after the product.
/// </summary>
public static class DataFolder
{
    public const string ProductFolder = "Ostrand";

    /// <summary>The default data folder, or null when the system names no per-user folder (no home directory).</summary>
    public static string? Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(root) ? null : Path.Combine(root, ProductFolder);
    }
}
