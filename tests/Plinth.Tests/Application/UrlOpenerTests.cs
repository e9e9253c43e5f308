using System.ComponentModel;
using Plinth.Core;

namespace Plinth.Tests.Application;

public sealed class UrlOpenerTests
{
    private readonly Log _log = new();
    private readonly List<LogMessage> _messages = [];

    public UrlOpenerTests() => _log.MessageReceived += _messages.Add;

    [Theory]
    [InlineData(DesktopPlatform.Linux, "https://example.com/privacy", "xdg-open", "https://example.com/privacy")]
    [InlineData(DesktopPlatform.MacOS, "https://example.com/privacy", "open", "https://example.com/privacy")]
    [InlineData(DesktopPlatform.Linux, "HTTP://Example.com", "xdg-open", "http://example.com/")]
    [InlineData(DesktopPlatform.Linux, "https://example.com/a b?q=1;rm -rf ~", "xdg-open", "https://example.com/a%20b?q=1;rm%20-rf%20~")]
    [InlineData(DesktopPlatform.MacOS, "http://example.com/$(reboot)`id`", "open", "http://example.com/$(reboot)%60id%60")]
    public void On_unix_desktops_the_opener_gets_the_address_as_its_only_argument(
        DesktopPlatform platform, string url, string expectedProgram, string expectedArgument)
    {
        var starter = new ProcessStarterProbe();

        new UrlOpener(_log, starter, platform).Open(url);

        var started = Assert.Single(starter.Started);
        Assert.Equal(expectedProgram, started.FileName);
        Assert.Equal([expectedArgument], started.ArgumentList);
        Assert.Equal("", started.Arguments);
        Assert.False(started.UseShellExecute);
        Assert.Empty(_messages);
    }

    [Fact]
    public void On_windows_the_address_goes_to_the_shell_s_open_action()
    {
        var starter = new ProcessStarterProbe();

        new UrlOpener(_log, starter, DesktopPlatform.Windows).Open("https://example.com/privacy");

        var started = Assert.Single(starter.Started);
        Assert.Equal("https://example.com/privacy", started.FileName);
        Assert.True(started.UseShellExecute);
        Assert.Empty(started.ArgumentList);
        Assert.Equal("", started.Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:player@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("http://")]
    [InlineData("--help https://example.com")]
    [InlineData("https://example.com; reboot")]
    public void Anything_but_an_absolute_web_address_is_refused_with_a_warning(string url)
    {
        var starter = new ProcessStarterProbe();

        var opening = new UrlOpener(_log, starter, DesktopPlatform.Linux).Open(url);

        Assert.True(opening.HasFailed);
        Assert.Empty(starter.Started);
        var warning = Assert.Single(_messages);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains($"\"{url}\"", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_opener_is_logged_as_an_error_and_not_thrown()
    {
        var starter = new ProcessStarterProbe(new Win32Exception("No such file or directory"));

        var opening = new UrlOpener(_log, starter, DesktopPlatform.Linux).Open("https://example.com/");

        Assert.True(opening.HasFailed);
        Assert.Contains("No such file or directory", opening.Failure, StringComparison.Ordinal);
        var error = Assert.Single(_messages);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains("https://example.com/", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(0, true, false)]
    [InlineData(3, true, true)]
    [InlineData(4, true, true)]
    public void The_opener_s_exit_code_tells_whether_a_browser_started(int? exitCode, bool settled, bool failed)
    {
        var starter = new ProcessStarterProbe(exitCode: exitCode);

        var opening = new UrlOpener(_log, starter, DesktopPlatform.Linux).Open("https://example.com/");

        Assert.Equal(settled, opening.IsSettled);
        Assert.Equal(failed, opening.HasFailed);
        if (failed)
            Assert.Equal($"xdg-open ended with exit code {exitCode}", opening.Failure);
    }

    [Fact]
    public async Task The_system_starter_reports_the_exit_code_of_a_real_program()
    {
        var exited = new TaskCompletionSource<int>();
        var startInfo = new System.Diagnostics.ProcessStartInfo("sh") { UseShellExecute = false };
        startInfo.ArgumentList.Add("-c");
        startInfo.ArgumentList.Add("exit 3");

        ((IProcessStarter)new SystemProcessStarter()).Start(startInfo, exited.SetResult);

        Assert.Equal(3, await exited.Task.WaitAsync(TimeSpan.FromSeconds(30)));
    }
}
