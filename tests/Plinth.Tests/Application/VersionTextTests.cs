/*
 * Checks that VersionText.WithoutBuildMetadata cuts an informational version at its plus sign,
 * keeps a pre-release suffix such as -beta.1, and leaves text without a plus unchanged.
 */
using Plinth.Core;

namespace Plinth.Tests.Application;

public sealed class VersionTextTests
{
    [Theory]
    [InlineData("1.0.0+004e71c6a1b2", "1.0.0")]
    [InlineData("1.2.3-beta.1+sha.5114f85", "1.2.3-beta.1")]
    [InlineData("1.0.0", "1.0.0")]
    [InlineData("2.0.0+", "2.0.0")]
    public void The_build_metadata_after_the_plus_is_dropped(string informationalVersion, string expected)
    {
        Assert.Equal(expected, VersionText.WithoutBuildMetadata(informationalVersion));
    }
}
