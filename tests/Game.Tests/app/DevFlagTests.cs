/*
 * Checks that the --dev flag is read from the command line, reaches the game built from the
 * options, and is refused when repeated.
 */
using _Wickerby.Scripts.Installer;
using App;
using Engine.Runtime;

namespace Game.Tests.app;

public sealed class DevFlagTests
{
    [Theory]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--dev" }, true)]
    [InlineData(new[] { "--headless", "--dev", "--scene", "New Meta" }, true)]
    public void Dev_turns_on_the_developer_screens_of_the_game_it_starts(string[] args, bool dev)
    {
        // The parser's error is the assertion message, so a refused row shows its reason.
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        Assert.Equal(dev, options.Dev);
        var game = GameStart.Create(new Runtime(new ManualClock(new DateTime(2026, 3, 14)), new HeadlessPlatform()), options, Path.GetTempPath());
        // Parsing alone would not show that GameStart hands the flag on.
        Assert.Equal(dev, game.Options.Dev);
    }

    [Fact]
    public void Dev_twice_is_refused_and_the_usage_names_it()
    {
        Assert.False(CommandLine.TryParse(["--dev", "--dev"], out _, out var error));
        Assert.Equal("--dev was given more than once.", error);
        Assert.Contains("--dev", CommandLine.Usage);
    }
}
