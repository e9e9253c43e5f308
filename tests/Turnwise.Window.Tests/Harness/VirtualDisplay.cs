using System.Diagnostics;

namespace Turnwise.Window.Tests.Harness;

/// <summary>
/// An X display for the window tests: a private Xvfb server on a free display number where Xvfb is
/// installed, else the display this test run already has. One is shared by the tests of the
/// <see cref="DisplayCollection"/>.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly string? XvfbPath = ExecutableSearch.Find("Xvfb");
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (XvfbPath is null)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
            return;
        }
        _server = StartServer(XvfbPath, "1920x2000x24");
        Name = ":" + ReadDisplayNumber(_server);
    }

    private VirtualDisplay(string xvfb, int width, int height)
    {
        _server = StartServer(xvfb, $"{width}x{height}x24");
        Name = ":" + ReadDisplayNumber(_server);
    }

    /// <summary>A private display with a screen of the given size, for a test of how the game fits it; it needs Xvfb.</summary>
    public static VirtualDisplay WithScreen(int width, int height) =>
        new(XvfbPath ?? throw new InvalidOperationException("a screen of a chosen size needs Xvfb (Debian package xvfb)"), width, height);

    /// <summary>Why no window test can run here, or null when one can.</summary>
    public static string? UnavailableReason =>
        XvfbPath is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? null
            : "no X display: Xvfb is not installed (Debian package xvfb) and DISPLAY is not set";

    /// <summary>The DISPLAY value of this display, such as ":3".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }

    private static Process StartServer(string xvfb, string screen)
    {
        // -displayfd makes the server pick a free display number and print it once it accepts clients.
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        return server;
    }

    private static string ReadDisplayNumber(Process server)
    {
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartLimit) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report a display number");
        }
        return line.Result.Trim();
    }
}
