using System.Diagnostics;

namespace Turnwise.Desktop;

/// <summary>
/// The figures of this process. The operating system knows when the process started only by the
/// wall clock, so that is read once; from then on the steady clock counts.
/// </summary>
internal sealed class RunningProcessFigures : IProcessFigures
{
    private readonly long _created = Stopwatch.GetTimestamp();
    private readonly double _secondsBeforeCreated;

    public RunningProcessFigures()
    {
        using var process = Process.GetCurrentProcess();
        _secondsBeforeCreated = (DateTime.Now - process.StartTime).TotalSeconds;
    }

    public double SecondsSinceStart => _secondsBeforeCreated + Stopwatch.GetElapsedTime(_created).TotalSeconds;

    public long PeakWorkingSetBytes
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return process.PeakWorkingSet64;
        }
    }
}
