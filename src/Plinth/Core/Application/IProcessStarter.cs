using System.Diagnostics;

namespace Plinth.Core;

/// <summary>Starts an outside program; tests put a recorder in its place so nothing really starts.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo startInfo);
}
