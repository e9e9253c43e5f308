using Plinth.MonoGame.Sdl;

namespace Turnwise.Window.Tests.Unit;

public class VideoDriverChoiceTests
{
    [Theory]
    [InlineData(":0", null, null, new[] { "x11" })]
    [InlineData(null, "wayland-0", null, new[] { "wayland" })]
    [InlineData(":1", "wayland-0", null, new[] { "x11", "wayland" })]
    [InlineData(null, null, null, new string[0])]
    [InlineData("  ", "", null, new string[0])]
    [InlineData(null, null, "kmsdrm", null)]
    public void Allows_only_the_drivers_whose_display_the_environment_names(string? display, string? wayland, string? explicitDriver, string[]? expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = explicitDriver };

        var allowed = VideoDriverChoice.AllowedDrivers(freedesktopSystem: true, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, allowed);
    }

    [Fact]
    public void Leaves_the_choice_to_sdl_where_there_is_one_native_driver()
    {
        Assert.Null(VideoDriverChoice.AllowedDrivers(freedesktopSystem: false, _ => null));
    }

    [Theory]
    [InlineData("x11", true)]
    [InlineData("wayland", true)]
    [InlineData("windows", true)]
    [InlineData("offscreen", false)]
    [InlineData("dummy", false)]
    [InlineData("evdev", false)]
    [InlineData(null, false)]
    public void Knows_which_drivers_show_nothing(string? driver, bool showsAWindow)
    {
        Assert.Equal(showsAWindow, VideoDriverChoice.ShowsAWindow(driver));
    }
}
