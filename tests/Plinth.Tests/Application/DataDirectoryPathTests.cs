using Plinth.Core;

namespace Plinth.Tests.Application;

public sealed class DataDirectoryPathTests
{
    private const string Home = "/home/player";

    [Theory]
    [InlineData("/games/custom", "/from/env", "/xdg", "/games/custom")]
    [InlineData(null, "/from/env", "/xdg", "/from/env")]
    [InlineData("", "/from/env", "/xdg", "/from/env")]
    [InlineData(null, null, "/xdg", "/xdg/Turnwise")]
    [InlineData(null, "", "/xdg", "/xdg/Turnwise")]
    [InlineData(null, null, "relative/xdg", "/home/player/.local/share/Turnwise")]
    [InlineData(null, null, "", "/home/player/.local/share/Turnwise")]
    [InlineData(null, null, null, "/home/player/.local/share/Turnwise")]
    public void The_first_given_location_wins(string? explicitDirectory, string? turnwiseDataDir, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataDirectoryPath.EnvironmentVariable] = turnwiseDataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        var resolved = DataDirectoryPath.Resolve(explicitDirectory, name => environment.GetValueOrDefault(name), Home);

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_directory()
    {
        var resolved = DataDirectoryPath.Resolve(Path.Combine("saves", "one"), _ => null, Home);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "one"), resolved);
    }
}
