namespace Plinth.Core;

/// <summary>The desktop families whose ways of opening a URL differ.</summary>
public enum DesktopPlatform
{
    /// <summary>Linux and the other freedesktop systems: xdg-open.</summary>
    Linux,
    MacOS,
    Windows,
}
