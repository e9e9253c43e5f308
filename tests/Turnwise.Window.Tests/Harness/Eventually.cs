namespace Turnwise.Window.Tests.Harness;

/// <summary>Waits for something the game does in its own time; the limit only guards against a hang.</summary>
internal static class Eventually
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    public static void Holds(Func<bool> condition, Func<string> explanation)
    {
        var giveUp = DateTime.UtcNow + Limit;
        while (!condition())
        {
            if (DateTime.UtcNow > giveUp)
                Assert.Fail($"gave up waiting after {Limit.TotalSeconds} s: {explanation()}");
            Thread.Sleep(Pause);
        }
    }
}
