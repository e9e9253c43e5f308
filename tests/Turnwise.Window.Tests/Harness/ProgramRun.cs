using System.Diagnostics;
using System.Text;

namespace Turnwise.Window.Tests.Harness;

/// <summary>
/// A program started with its arguments passed one by one (never through a shell), its output
/// gathered as it comes. Disposing kills it if it is still running.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    // Only a guard against a hung process; a healthy run takes a few seconds.
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    private ProgramRun(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, line) => Append(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Append(_error, line.Data);
    }

    public static ProgramRun Start(string fileName, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        var run = new ProgramRun(new Process { StartInfo = start });
        run._process.Start();
        run._process.StandardInput.Close();
        run._process.BeginOutputReadLine();
        run._process.BeginErrorReadLine();
        return run;
    }

    public bool HasExited => _process.HasExited;

    public int ProcessId => _process.Id;

    /// <summary>What the program wrote to its standard output so far.</summary>
    public string Output => Text(_output);

    public ProcessResult WaitForExit() => WaitForExit(ExitLimit);

    /// <param name="limit">How long the program may take, for a longer job such as a build.</param>
    public ProcessResult WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{_process.StartInfo.FileName} did not finish within {limit.TotalSeconds} s\n{Snapshot()}");
        }
        _process.WaitForExit();
        return new ProcessResult(_process.ExitCode, Text(_output), Text(_error));
    }

    public string Snapshot() => $"--- stdout\n{Text(_output)}\n--- stderr\n{Text(_error)}";

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
            return;
        lock (text)
            text.AppendLine(line);
    }

    private static string Text(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
