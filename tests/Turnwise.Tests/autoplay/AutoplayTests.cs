using Plinth.Core;
using Turnwise.Autoplay;

namespace Turnwise.Tests.autoplay;

/// <summary>
/// Each level is won from its start panel by a player that sees only the screen and acts only
/// through the pointer: the result says "Success", the level is stored as passed, and the next
/// level opens as its scene says.
/// </summary>
[Collection("GameStatics")]
public sealed class AutoplayTests
{
    [Fact]
    public void One_point_is_won_by_surviving_thirty_seconds_and_then_missing_a_ring()
    {
        var (host, screen, hands) = Play("one_point_rotation");

        AssertWonAndStored(host, screen, hands, "one_point_rotation", "two_point_rotation", LevelState.UnLock);
        var level = (OnePointRotation)LevelLogicBase.Instance!;
        Assert.InRange(level.PlayTime, 30f, 40f);
        Assert.True(host.LogLines.Count(line => line == "监测通过") >= 10, "the rings of thirty seconds were hit");
    }

    private static (HeadlessHost host, ScreenReader screen, Hands hands) Play(string sceneName)
    {
        var host = GameTestHost.Load(sceneName);
        var screen = new ScreenReader(host.Engine);
        var hands = new Hands(host);
        LevelPlayers.For(sceneName).Play(screen, hands);
        return (host, screen, hands);
    }

    private static void AssertWonAndStored(HeadlessHost host, ScreenReader screen, Hands hands, string sceneName, string nextSceneName, LevelState nextState)
    {
        Assert.Equal("Success", screen.ResultTitle);
        Assert.False(hands.Recording.PressedAnyKey(Key.Escape), "the back key wins at once; the autoplayer must not use it");
        var preferences = host.Engine.Preferences;
        Assert.Equal((int)LevelState.Pass, preferences.GetInt(sceneName));
        Assert.Equal((int)nextState, preferences.GetInt(nextSceneName));
    }
}
