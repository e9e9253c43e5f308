namespace Turnwise.Desktop;

/// <summary>How long a run of frames took: frames per second over the whole run and the spread of single frames.</summary>
internal sealed record FrameTimeSummary(int Frames, double FramesPerSecond, double MedianSeconds, double Percentile95Seconds, double MaxSeconds)
{
    /// <summary>The summary of the frames between successive start times: N + 1 starts make N frames.</summary>
    public static FrameTimeSummary FromFrameStarts(IReadOnlyList<double> starts)
    {
        if (starts.Count < 2)
            throw new ArgumentException("at least two frame starts are needed to time one frame", nameof(starts));
        var durations = new double[starts.Count - 1];
        for (var i = 0; i < durations.Length; i++)
            durations[i] = starts[i + 1] - starts[i];
        Array.Sort(durations);
        var median = MedianOfSorted(durations);
        // Nearest rank: the smallest duration that at least 95 % of the frames do not exceed.
        var percentile95 = durations[(int)Math.Ceiling(0.95 * durations.Length) - 1];
        return new FrameTimeSummary(durations.Length, durations.Length / (starts[^1] - starts[0]), median, percentile95, durations[^1]);
    }

    /// <summary>The middle value of values sorted ascending, or the mean of the middle two.</summary>
    public static double MedianOfSorted(IReadOnlyList<double> sorted)
    {
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
