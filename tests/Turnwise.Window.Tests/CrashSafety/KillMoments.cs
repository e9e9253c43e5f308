namespace Turnwise.Window.Tests.CrashSafety;

/// <summary>
/// Random delays between the winning key and the kill that close in on the moment the game
/// writes: a kill that found the file untouched moves the earliest delay up, one that found the
/// win stored moves the latest down, so later kills fall more and more around the write itself.
/// </summary>
internal sealed class KillMoments(Random random, int latestMilliseconds)
{
    // Start-up timing wanders by a few milliseconds from run to run; never narrow below it.
    private const int Spread = 6;

    private int _earliest;
    private int _latest = latestMilliseconds;

    public int Next() => random.Next(_earliest, _latest + 1);

    public void Found(int delay, bool untouched, bool winStored)
    {
        if (untouched)
            _earliest = Math.Max(_earliest, delay);
        if (winStored)
            _latest = Math.Min(_latest, delay);
        if (_latest - _earliest >= Spread)
            return;
        var middle = (_earliest + _latest) / 2;
        _earliest = Math.Max(0, middle - Spread);
        _latest = middle + Spread;
    }
}
