namespace Turnwise.Desktop;

/// <summary>What a measurement reads about the running process.</summary>
internal interface IProcessFigures
{
    /// <summary>Seconds since the process started, on a clock that only goes forward.</summary>
    double SecondsSinceStart { get; }

    long PeakWorkingSetBytes { get; }
}
