using System.Globalization;
using System.Text.RegularExpressions;

namespace Turnwise.Window.Tests.Harness;

/// <summary>
/// The string literals of the game's source files, as the player could see them: the texts that
/// the bundled fonts must be able to draw.
/// </summary>
internal static partial class GameTextLiterals
{
    public static IReadOnlyList<string> InGameSources() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Turnwise"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Literals(File.ReadAllText(file)))
            .ToList();

    /// <summary>The bodies of the literals; escapes other than \uXXXX stay as written, their characters are plain ASCII anyway.</summary>
    public static IEnumerable<string> Literals(string source) =>
        StringLiteral().Matches(source).Select(match => UnicodeEscape().Replace(match.Groups["body"].Value, Unescape));

    internal static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Turnwise.slnx")))
                return directory.FullName;
        }
        throw new DirectoryNotFoundException($"no Turnwise.slnx above {AppContext.BaseDirectory}");
    }

    private static string Unescape(Match escape) =>
        char.ConvertFromUtf32(int.Parse(escape.Groups["code"].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    [GeneratedRegex("\"(?<body>(?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    [GeneratedRegex("\\\\u(?<code>[0-9a-fA-F]{4})")]
    private static partial Regex UnicodeEscape();
}
