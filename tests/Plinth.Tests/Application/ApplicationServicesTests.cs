using Plinth.Core;
using Plinth.Tests.Preferences;

namespace Plinth.Tests.Application;

public sealed class ApplicationServicesTests : IDisposable
{
    private readonly TemporaryDirectory _directory = new();
    private readonly Log _log = new();
    private readonly List<LogMessage> _messages = [];

    public ApplicationServicesTests() => _log.MessageReceived += _messages.Add;

    public void Dispose() => _directory.Dispose();

    private ApplicationServices ServicesIn(string dataDirectory, ProcessStarterProbe? starter = null) =>
        new(dataDirectory, "1.4.2", _log, new UrlOpener(_log, starter ?? new ProcessStarterProbe(), DesktopPlatform.Linux));

    [Fact]
    public void Quitting_raises_the_flag_the_backend_waits_for()
    {
        var services = ServicesIn(_directory.Path);
        Assert.False(services.QuitRequested);

        services.Quit();

        Assert.True(services.QuitRequested);
    }

    [Fact]
    public void The_version_is_the_text_it_was_given()
    {
        Assert.Equal("1.4.2", ServicesIn(_directory.Path).Version);
    }

    [Fact]
    public void The_data_directory_is_created_when_first_asked_for()
    {
        var dataDirectory = _directory.File(Path.Combine("nested", "Turnwise"));
        var services = ServicesIn(dataDirectory);
        Assert.False(Directory.Exists(dataDirectory));

        Assert.Equal(dataDirectory, services.PersistentDataPath);
        Assert.True(Directory.Exists(dataDirectory));
    }

    [Fact]
    public void A_data_directory_that_cannot_be_created_is_logged_not_thrown()
    {
        var blocked = _directory.File("a-file");
        File.WriteAllText(blocked, "");

        Assert.Equal(blocked, ServicesIn(blocked).PersistentDataPath);

        var error = Assert.Single(_messages);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains(blocked, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Opening_a_url_goes_through_the_checked_opener()
    {
        var starter = new ProcessStarterProbe();
        var services = ServicesIn(_directory.Path, starter);

        services.OpenUrl("https://example.com/privacy");
        services.OpenUrl("file:///etc/passwd");

        var started = Assert.Single(starter.Started);
        Assert.Equal(["https://example.com/privacy"], started.ArgumentList);
    }
}
