using System.Diagnostics;
using Plinth.Core;

namespace Plinth.Tests.Application;

/// <summary>Stands in for the system's process starter: records what would start, or fails as told; a program told an exit code ends with it at once.</summary>
public sealed class ProcessStarterProbe(Exception? failure = null, int? exitCode = null) : IProcessStarter
{
    public List<ProcessStartInfo> Started { get; } = [];

    public void Start(ProcessStartInfo startInfo)
    {
        if (failure is not null)
            throw failure;
        Started.Add(startInfo);
    }

    public void Start(ProcessStartInfo startInfo, Action<int> exited)
    {
        Start(startInfo);
        if (exitCode is { } code)
            exited(code);
    }
}
