using System.Diagnostics;

namespace Plinth.Core;

/// <summary>Starts an outside program; tests put a recorder in its place so nothing really starts.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo startInfo);

    /// <summary>
    /// Starts the program and hands <paramref name="exited"/> its exit code once it ends, on whatever
    /// thread sees it end. A starter that cannot watch its programs never calls it.
    /// </summary>
    void Start(ProcessStartInfo startInfo, Action<int> exited) => Start(startInfo);
}
