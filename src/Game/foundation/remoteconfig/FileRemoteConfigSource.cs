namespace _Wickerby.Scripts.RemoteConfig;

/// <summary>
/// The desktop's remote configuration: a JSON object in a file of the data folder
/// ("remote-config.json"), keys to values. No file means nothing was fetched.
/// </summary>
public sealed class FileRemoteConfigSource : IRemoteConfigSource
{
    public const string FileName = "remote-config.json";

    private readonly string path;

    public FileRemoteConfigSource(string dataDirectory) => path = Path.Combine(dataDirectory, FileName);

    public string? Fetch(RemoteConfigClient.UserAttributes user, RemoteConfigClient.AppAttributes app)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
