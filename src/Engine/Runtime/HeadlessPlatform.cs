namespace Engine.Runtime;

/// <summary>A platform that only remembers what it was asked to do, for tests and headless runs.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> openedUrls = new();

    public string Clipboard { get; set; } = "";

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public void OpenUrl(string url) => openedUrls.Add(url);

    public void Quit() => QuitRequested = true;
}
