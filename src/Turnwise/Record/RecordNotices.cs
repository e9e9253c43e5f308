using Plinth.Core;

namespace Turnwise.Record;

/// <summary>Tells what went wrong with the record's files, as the game's other files are reported: in the log and on standard error.</summary>
public sealed class RecordNotices(Log log, TextWriter? errors = null)
{
    private readonly TextWriter _errors = errors ?? Console.Error;

    public Log Log { get; } = log;

    public void Report(string message)
    {
        Log.Warning(message);
        _errors.WriteLine("turnwise: " + message);
    }
}
