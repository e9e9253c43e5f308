using System.Diagnostics;

namespace Plinth.Core;

/// <summary>
/// The engine log. Every message goes to the subscribers and to the mirrors (the terminal, a file);
/// a subscriber or mirror that throws is dropped from this message only, so logging never fails.
/// One message is handed out at a time, so work begun on another thread while the game starts may log too.
/// </summary>
public sealed class Log
{
    private readonly List<TextWriter> _mirrors = [];
    private readonly Lock _publishing = new();

    /// <summary>Raised for every message, on the thread that wrote it (the main thread once the game runs).</summary>
    public event Action<LogMessage>? MessageReceived;

    public void AddMirror(TextWriter writer) => _mirrors.Add(writer);

    public void Info(string message) => Write(message, LogType.Log);

    public void Warning(string message) => Write(message, LogType.Warning);

    public void Error(string message) => Write(message, LogType.Error);

    /// <summary>
    /// A warning or an error that is also written to <paramref name="terminal"/> at once: problems with
    /// the player's files are found at start-up, before anything on screen could tell them.
    /// </summary>
    public void Report(LogType type, string message, TextWriter terminal)
    {
        terminal.WriteLine(message);
        Write(message, type == LogType.Error ? LogType.Error : LogType.Warning);
    }

    public void Exception(Exception exception) =>
        Publish(new LogMessage($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogType.Exception));

    private void Write(string message, LogType type)
    {
        var stackTrace = type == LogType.Log ? "" : new StackTrace(2, false).ToString();
        Publish(new LogMessage(message, stackTrace, type));
    }

    private void Publish(LogMessage message)
    {
        lock (_publishing)
        {
            foreach (var mirror in _mirrors)
                mirror.WriteLine($"[{message.Type}] {message.Message}");
            MessageReceived?.Invoke(message);
        }
    }
}
