using Plinth.Ads;

namespace Plinth.Tests.Ads;

public class AdServiceBehaviourChoiceTests
{
    [Theory]
    [InlineData("fills", AdServiceBehaviour.Fills)]
    [InlineData("no-fill", AdServiceBehaviour.NoFill)]
    [InlineData("Show-Fails", AdServiceBehaviour.ShowFails)]
    [InlineData(" not-supported ", AdServiceBehaviour.NotSupported)]
    public void Names_are_read_regardless_of_case_and_spaces(string text, AdServiceBehaviour expected)
    {
        Assert.True(AdServiceBehaviourChoice.TryParse(text, out var behaviour));
        Assert.Equal(expected, behaviour);
    }

    [Theory]
    [InlineData("show-fails", "no-fill", AdServiceBehaviour.ShowFails)]
    [InlineData(null, "no-fill", AdServiceBehaviour.NoFill)]
    [InlineData("", "no-fill", AdServiceBehaviour.NoFill)]
    [InlineData(null, null, AdServiceBehaviour.Fills)]
    [InlineData(null, "", AdServiceBehaviour.Fills)]
    public void The_command_line_wins_over_the_environment_and_ads_fill_by_default(string? commandLine, string? environment, AdServiceBehaviour expected)
    {
        var behaviour = AdServiceBehaviourChoice.Resolve(commandLine, name => name == AdServiceBehaviourChoice.EnvironmentVariable ? environment : null, out var error);

        Assert.Equal(expected, behaviour);
        Assert.Null(error);
    }

    [Theory]
    [InlineData("sometimes", null, "--ads")]
    [InlineData(null, "sometimes", "TURNWISE_ADS")]
    public void An_unknown_name_is_an_error_that_says_where_it_came_from(string? commandLine, string? environment, string source)
    {
        var behaviour = AdServiceBehaviourChoice.Resolve(commandLine, _ => environment, out var error);

        Assert.Null(behaviour);
        Assert.StartsWith(source + " expects one of fills, no-fill, show-fails, not-supported", error);
        Assert.Contains("'sometimes'", error);
    }
}
