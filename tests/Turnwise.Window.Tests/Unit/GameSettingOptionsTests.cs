using Turnwise.Desktop;

namespace Turnwise.Window.Tests.Unit;

public class GameSettingOptionsTests
{
    private static CommandLineOutcome Parse(params string[] arguments) => new DesktopCommandLine().Parse(arguments, TextWriter.Null);

    [Fact]
    public void Without_the_options_the_game_keeps_its_own_settings()
    {
        var options = Parse().Options!;

        Assert.Null(options.Ads);
        Assert.Null(options.AdGameId);
        Assert.False(options.Diagnostics);
    }

    [Fact]
    public void Reads_the_ad_behaviour_the_ad_game_identifier_and_diagnostics()
    {
        var options = Parse("--ads", "no-fill", "--ad-game-id", "7654321", "--diagnostics").Options!;

        Assert.Equal("no-fill", options.Ads);
        Assert.Equal("7654321", options.AdGameId);
        Assert.True(options.Diagnostics);
    }

    [Theory]
    [InlineData("--ads", "sometimes", "--ads expects one of fills, no-fill, show-fails, not-supported; got 'sometimes'")]
    [InlineData("--ad-game-id", "12ab", "--ad-game-id expects the identifier's digits")]
    [InlineData("--ad-game-id", "", "--ad-game-id expects the identifier's digits")]
    public void Refuses_a_bad_value_with_a_message(string option, string value, string message)
    {
        var outcome = Parse(option, value);

        Assert.Null(outcome.Options);
        Assert.Contains(message, outcome.Errors);
    }
}
