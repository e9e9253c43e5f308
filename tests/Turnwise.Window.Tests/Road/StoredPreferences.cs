using System.Text.Json;
using Plinth.Core;

namespace Turnwise.Window.Tests.Road;

/// <summary>The preference file in a game's data directory, read and written as the player's device keeps it.</summary>
internal static class StoredPreferences
{
    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, PreferenceFile.FileName);

    public static Dictionary<string, int> Read(string dataDirectory) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PathIn(dataDirectory)))
        ?? throw new InvalidDataException($"{PathIn(dataDirectory)} holds no object");

    /// <summary>What an earlier run would have left, so a test can start further along the road.</summary>
    public static void Write(string dataDirectory, IReadOnlyDictionary<string, int> values) =>
        File.WriteAllText(PathIn(dataDirectory), JsonSerializer.Serialize(values));
}
