using System.Diagnostics;

namespace Plinth.Core;

/// <summary>Starts the program for real and lets it run on its own.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo) => Process.Start(startInfo)?.Dispose();
}
