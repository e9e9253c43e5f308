/*
 * Checks the statistics FrameTimeSummary draws from a list of frame start times. A frame's length
 * is the gap to the next start, so n starts describe n - 1 frames.
 */
using Turnwise.Desktop;

namespace Turnwise.Window.Tests.Unit;

public class FrameTimeSummaryTests
{
    private const int Precision = 9;

    [Fact]
    public void Frames_lie_between_successive_starts()
    {
        // The gaps are 0.01, 0.03 and 0.01, so the sorted middle is 0.01 and the rate is 3 frames
        // in 0.05 seconds, or 60 a second.
        var summary = FrameTimeSummary.FromFrameStarts([2.0, 2.01, 2.04, 2.05]);

        Assert.Equal(3, summary.Frames);
        Assert.Equal(0.01, summary.MedianSeconds, Precision);
        Assert.Equal(0.03, summary.MaxSeconds, Precision);
        Assert.Equal(3 / 0.05, summary.FramesPerSecond, Precision);
    }

    [Fact]
    public void An_even_count_of_frames_has_the_mean_of_the_middle_two_as_its_median()
    {
        var summary = FrameTimeSummary.FromFrameStarts([0.0, 0.01, 0.03, 0.06, 0.1]);

        Assert.Equal((0.02 + 0.03) / 2, summary.MedianSeconds, Precision);
    }

    /// <summary>
    /// Nearest rank rounds 0.95 * n up: 21 frames give 19.95, hence rank 20, while 20 frames give
    /// exactly 19.
    /// </summary>
    [Theory]
    [InlineData(20, 19)]
    [InlineData(21, 20)]
    [InlineData(100, 95)]
    public void The_95th_percentile_is_the_frame_of_nearest_rank(int frames, int rank)
    {
        // Frame k (counting from 1) lasts k milliseconds, so the frame of rank r lasts r milliseconds.
        var starts = new List<double> { 0.0 };
        for (var frame = 1; frame <= frames; frame++)
            starts.Add(starts[^1] + frame / 1000.0);

        Assert.Equal(rank / 1000.0, FrameTimeSummary.FromFrameStarts(starts).Percentile95Seconds, Precision);
    }

    [Fact]
    public void One_slow_frame_in_many_shows_in_the_maximum_but_not_the_median_or_percentile()
    {
        // A hundred even starts make 99 gaps of 4 ms, and the appended start adds one of 250 ms.
        // Rank 95 of those 100 still falls on a 4 ms frame.
        var starts = Enumerable.Range(0, 100).Select(frame => frame * 0.004).Append(99 * 0.004 + 0.25).ToList();

        var summary = FrameTimeSummary.FromFrameStarts(starts);

        // The tuple is compared exactly, so each figure is rounded first to shed floating-point
        // error.
        Assert.Equal((0.004, 0.004, 0.25), (Math.Round(summary.MedianSeconds, Precision), Math.Round(summary.Percentile95Seconds, Precision), Math.Round(summary.MaxSeconds, Precision)));
    }

    [Fact]
    public void One_start_times_no_frame()
    {
        Assert.Throws<ArgumentException>(() => FrameTimeSummary.FromFrameStarts([1.0]));
    }
}
