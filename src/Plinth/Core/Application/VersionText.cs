/*
 * Takes an assembly's informational version, or its numeric assembly version when that is missing
 * or empty, and trims only the former.
 */
using System.Reflection;

namespace Plinth.Core;

/// <summary>The version a player sees: the informational version without the build's "+commit" part.</summary>
public static class VersionText
{
    public static string Of(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // With neither version present the result is an empty string, never null.
        if (string.IsNullOrEmpty(informational))
            return assembly.GetName().Version?.ToString() ?? "";
        return WithoutBuildMetadata(informational);
    }

    internal static string WithoutBuildMetadata(string version)
    {
        // The first plus sign decides: "1.4.0-beta+3f2a" gives "1.4.0-beta", and text without one
        // comes back whole.
        var metadataStart = version.IndexOf('+', StringComparison.Ordinal);
        return metadataStart < 0 ? version : version[..metadataStart];
    }
}
