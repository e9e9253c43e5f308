using System.Text;

namespace Plinth.Core;

/// <summary>
/// The engine log of this run as a file, engine.log in the data directory; the previous run's file is
/// kept as engine-previous.log, so a player can attach both to a bug report. A start that failed (no
/// display, say) leaves its reason in engine.log but does not count as a run: the next start writes over
/// it and engine-previous.log keeps the last run that really ran. Meant as a mirror of the
/// engine log. Writing never throws: the first failure is reported once on the error stream and the
/// file is dropped for the rest of the run.
/// </summary>
public sealed class RunLogFile : TextWriter
{
    public const string FileName = "engine.log";
    public const string PreviousFileName = "engine-previous.log";

    private const string FailedStartMarker = "The game did not start: ";

    /// <summary>Enough of the file's end to hold the failed-start line, which is always the last.</summary>
    private const int TailBytes = 4096;

    private readonly Lock _gate = new();
    private readonly TextWriter _errorStream;
    private StreamWriter? _file;

    public RunLogFile(string dataDirectory, TextWriter? errorStream = null)
    {
        _errorStream = errorStream ?? Console.Error;
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            if (File.Exists(Path) && !EndsWithFailedStart(Path))
                File.Move(Path, System.IO.Path.Combine(dataDirectory, PreviousFileName), overwrite: true);
            _file = WriterFor(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportAndDrop(exception);
        }
    }

    /// <summary>Writes into a stream already open, for trying out a failing device.</summary>
    internal RunLogFile(string path, Stream stream, TextWriter errorStream)
    {
        _errorStream = errorStream;
        Path = path;
        _file = WriterFor(stream);
    }

    public string Path { get; }

    /// <summary>Writes why this start failed, as the last line, so the next start does not take this file for a run.</summary>
    public void RecordFailedStart(string reason) => WriteLine($"[{LogType.Error}] {FailedStartMarker}{reason}");

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => Guarded(file => file.Write(value));

    public override void Write(string? value) => Guarded(file => file.Write(value));

    public override void Write(char[] buffer, int index, int count) => Guarded(file => file.Write(buffer, index, count));

    public override void WriteLine(string? value) => Guarded(file => file.WriteLine(value));

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (_gate)
                DropFile();
        }
        base.Dispose(disposing);
    }

    /// <summary>A file that cannot be read counts as a run's log: it is kept as the previous one, as before.</summary>
    private static bool EndsWithFailedStart(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            stream.Seek(-Math.Min(stream.Length, TailBytes), SeekOrigin.End);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            var tail = reader.ReadToEnd().TrimEnd();
            var lastLine = tail[(tail.LastIndexOf('\n') + 1)..];
            return lastLine.Contains(FailedStartMarker, StringComparison.Ordinal);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Flushed on every write so the file is complete even when the game is killed.
    private static StreamWriter WriterFor(Stream stream) =>
        new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };

    private void Guarded(Action<StreamWriter> write)
    {
        lock (_gate)
        {
            if (_file is null)
                return;
            try
            {
                write(_file);
            }
            catch (IOException exception)
            {
                ReportAndDrop(exception);
            }
        }
    }

    private void ReportAndDrop(Exception exception)
    {
        _errorStream.WriteLine($"The engine log file {Path} failed and is no longer written: {exception.Message}");
        DropFile();
    }

    private void DropFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The dispose flushes again into the same broken file; nothing more to report.
        }
    }
}
