namespace Plinth.Tests;

/// <summary>Runs work that once could hang, so a hang fails its test instead of stopping the run.</summary>
internal static class TimeGuard
{
    // Far longer than any guarded work takes: a guard against hangs, not a measure of speed.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static T Within<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(Patience), $"still running after {Patience.TotalSeconds} s");
        return task.Result;
    }

    public static void Within(Action work) => Within(() =>
    {
        work();
        return true;
    });
}
