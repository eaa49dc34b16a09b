namespace Engine.Tests.Storage;

/// <summary>A fresh data folder inside its own sandbox folder, so a test can see anything written beside it.</summary>
public sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Sandbox = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Sandbox, "data");
        Directory.CreateDirectory(Sandbox);
    }

    public string Sandbox { get; }

    public string Data { get; }

    public string PathOf(string fileName) => Path.Combine(Data, fileName);

    public string[] AllFilesInSandbox() =>
        Directory.GetFiles(Sandbox, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Sandbox, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose() => Directory.Delete(Sandbox, recursive: true);
}
