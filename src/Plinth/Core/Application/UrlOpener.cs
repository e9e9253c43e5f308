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

    /// <summary>Hands the address to the system's opener; the result tells whether a browser could be started.</summary>
    public UrlOpening Open(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            log.Warning($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return UrlOpening.FailedWith("only absolute http and https addresses are opened");
        }

        var startInfo = StartInfoFor(address.AbsoluteUri);
        var opening = new UrlOpening();
        try
        {
            processStarter.Start(startInfo, exitCode =>
            {
                if (exitCode == 0)
                    opening.Succeed();
                else
                    opening.Fail($"{startInfo.FileName} ended with exit code {exitCode}");
            });
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"Could not open {address.AbsoluteUri}: {exception.Message}");
            opening.Fail(exception.Message);
        }
        return opening;
    }

    /// <summary>True for the addresses this opener would hand on: absolute http and https with a host.</summary>
    public static bool IsWebAddress(string url) => TryParseWebAddress(url, out _);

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
