namespace Engine.Runtime;

/// <summary>What the operating system does for the game: web pages, the clipboard, quitting.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    bool QuitRequested { get; }

    void OpenUrl(string url);

    void Quit();
}
