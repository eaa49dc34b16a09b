using System.Text.RegularExpressions;

namespace Game.Tests.app;

/// <summary>The README names every flag the command line takes and the keys that play.</summary>
public sealed partial class ReadmeFlagsTests
{
    [Fact]
    public void The_readme_names_every_flag_the_command_line_accepts_and_the_controls()
    {
        var readme = File.ReadAllText(Readme());
        var flags = Flag().Matches(global::App.CommandLine.Usage).Select(m => m.Value).Distinct().ToList();

        Assert.Contains("--dev", flags);
        Assert.All(flags, flag => Assert.Contains("`" + flag, readme));
        foreach (var key in new[] { "Space", "Escape", "arrows" })
            Assert.Contains(key, readme);
    }

    // The checkout's README: the first folder above the test's output that holds one.
    private static string Readme()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "README.md");
            if (File.Exists(file) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return file;
        }

        throw new FileNotFoundException("No README.md above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"--[a-z][a-z-]*")]
    private static partial Regex Flag();
}
