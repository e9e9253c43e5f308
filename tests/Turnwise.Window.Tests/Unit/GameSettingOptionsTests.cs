/*
 * Covers the options that change the game's own settings: ad behaviour, the ad game identifier,
 * diagnostics and the privacy address. The first three are read from the parsed options alone. The
 * privacy address can also come from an environment variable, so PrivacyUrlChoice.Resolve is
 * tested directly with a lookup function in place of the real environment.
 */
using Turnwise.Desktop;

namespace Turnwise.Window.Tests.Unit;

public class GameSettingOptionsTests
{
    private static CommandLineOutcome Parse(params string[] arguments) => new DesktopCommandLine().Parse(arguments, TextWriter.Null);

    [Fact]
    public void Without_the_options_the_game_keeps_its_own_settings()
    {
        var options = Parse().Options!;

        // Null means that the option was not given, which keeps it distinct from any value a
        // player could pass.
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

    /// <summary>
    /// An empty identifier is refused like one with letters in it, so it cannot pass for a missing
    /// option.
    /// </summary>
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

    /// <summary>
    /// The option wins when both are set. A blank environment value counts as unset and gives a
    /// null address without an error.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", null, "https://example.org/privacy")]
    [InlineData(null, "http://example.org/p", "http://example.org/p")]
    [InlineData("https://a.example/", "https://b.example/", "https://a.example/")]
    [InlineData(null, null, null)]
    [InlineData(null, "  ", null)]
    public void The_privacy_address_comes_from_the_option_then_the_environment(string? option, string? environment, string? expected)
    {
        // The lookup answers only to the expected variable name, so asking for another one would
        // fail the cases that rely on the environment.
        var url = PrivacyUrlChoice.Resolve(option, name => name == PrivacyUrlChoice.EnvironmentVariable ? environment : null, out var error);

        Assert.Null(error);
        Assert.Equal(expected, url);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("privacy.html")]
    [InlineData("ftp://example.org/privacy")]
    public void Only_a_web_address_can_be_the_privacy_policy(string url)
    {
        // The same address is refused by both routes, and each message starts from the source at
        // fault: the option here, the variable below. A relative path such as privacy.html is
        // refused as well.
        Assert.Contains("--privacy-url expects an http or https address", Assert.Single(Parse("--privacy-url", url).Errors));
        Assert.Null(PrivacyUrlChoice.Resolve(null, _ => url, out var error));
        Assert.StartsWith(PrivacyUrlChoice.EnvironmentVariable + " expects an http or https address", error);
    }

    [Fact]
    public void Reads_the_privacy_address()
    {
        Assert.Equal("https://example.org/privacy", Parse("--privacy-url", "https://example.org/privacy").Options!.PrivacyUrl);
    }
}
