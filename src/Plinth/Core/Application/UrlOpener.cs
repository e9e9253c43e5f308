using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Plinth.Core;

/// <summary>
/// Opens web pages in the player's browser. Only absolute http and https addresses pass, and the
/// address goes to the system opener as one argument, never through a shell, so a crafted text
/// cannot run anything.
/// </summary>
public sealed class UrlOpener(Log log, IProcessStarter processStarter, DesktopPlatform platform)
{
    public UrlOpener(Log log)
        : this(log, new SystemProcessStarter(), CurrentPlatform())
    {
    }

    public void Open(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            log.Warning($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return;
        }

        try
        {
            processStarter.Start(StartInfoFor(address.AbsoluteUri));
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"Could not open {address.AbsoluteUri}: {exception.Message}");
        }
    }

    private static bool TryParseWebAddress(string url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && address.Host.Length > 0;

    private ProcessStartInfo StartInfoFor(string address)
    {
        if (platform == DesktopPlatform.Windows)
            return new ProcessStartInfo(address) { UseShellExecute = true };

        var opener = platform == DesktopPlatform.MacOS ? "open" : "xdg-open";
        var startInfo = new ProcessStartInfo(opener) { UseShellExecute = false };
        startInfo.ArgumentList.Add(address);
        return startInfo;
    }

    public static DesktopPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
            return DesktopPlatform.Windows;
        return OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;
    }
}
