using System.Diagnostics;
using Plinth.Core;

namespace Plinth.Tests.Application;

/// <summary>Stands in for the system's process starter: records what would start, or fails as told.</summary>
public sealed class ProcessStarterProbe(Exception? failure = null) : IProcessStarter
{
    public List<ProcessStartInfo> Started { get; } = [];

    public void Start(ProcessStartInfo startInfo)
    {
        if (failure is not null)
            throw failure;
        Started.Add(startInfo);
    }
}
