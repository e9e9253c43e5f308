using Plinth.Core;

namespace Turnwise.Record;

/// <summary>Tells what went wrong with the record's files, as the game's other files are reported: in the log and on standard error.</summary>
public sealed class RecordNotices(Log log, TextWriter? errors = null)
{
    private readonly TextWriter _errors = errors ?? Console.Error;
    private readonly List<LogMessage> _held = [];
    private Log? _holding;

    /// <summary>
    /// Notices for a record opened on another thread: their log messages wait until <see cref="Release"/>,
    /// since the game's log is written on the main thread. Standard error hears them at once.
    /// </summary>
    public static RecordNotices Held(Log log, TextWriter? errors = null)
    {
        var notices = new RecordNotices(log, errors) { _holding = new Log() };
        notices._holding.MessageReceived += notices._held.Add;
        return notices;
    }

    public Log Log => _holding ?? log;

    public void Report(string message)
    {
        Log.Warning(message);
        _errors.WriteLine("turnwise: " + message);
    }

    /// <summary>Passes the held messages on to the game's log, on the calling thread; from then on notices go there at once.</summary>
    public void Release()
    {
        if (_holding is null)
            return;
        _holding = null;
        foreach (var message in _held)
        {
            if (message.Type == LogType.Log)
                log.Info(message.Message);
            else if (message.Type == LogType.Warning)
                log.Warning(message.Message);
            else
                log.Error(message.Message);
        }
        _held.Clear();
    }
}
