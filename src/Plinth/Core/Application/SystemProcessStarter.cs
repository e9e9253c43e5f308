using System.Diagnostics;

namespace Plinth.Core;

/// <summary>Starts the program for real and lets it run on its own.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo) => Process.Start(startInfo)?.Dispose();

    public void Start(ProcessStartInfo startInfo, Action<int> exited)
    {
        var process = Process.Start(startInfo);
        if (process is null)
            return;
        process.Exited += (_, _) =>
        {
            exited(process.ExitCode);
            process.Dispose();
        };
        // Raised at once when the program has already ended.
        process.EnableRaisingEvents = true;
    }
}
