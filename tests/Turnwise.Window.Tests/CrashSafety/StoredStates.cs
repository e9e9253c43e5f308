using System.Text.Json;
using Plinth.Core;

namespace Turnwise.Window.Tests.CrashSafety;

/// <summary>The preference file of a data directory, read strictly: one JSON object of integers, each key once.</summary>
internal static class StoredStates
{
    public const string FileName = "preferences.json";

    public static void Write(string dataDirectory, IReadOnlyDictionary<string, int> values)
    {
        var store = new PreferenceStore(dataDirectory, new Log());
        foreach (var (key, value) in values)
            store.SetInt(key, value);
    }

    /// <summary>The stored values; fails the test if the file is missing or is not whole.</summary>
    public static Dictionary<string, int> Read(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        Assert.True(File.Exists(path), $"{path} is gone");
        var text = File.ReadAllText(path);
        using var document = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
            Assert.True(values.TryAdd(property.Name, property.Value.GetInt32()), $"'{property.Name}' is stored twice in\n{text}");
        return values;
    }

    /// <summary>What the game itself makes of the directory when it starts on it: warnings and errors, if any.</summary>
    public static List<LogMessage> ComplaintsOnLoad(string dataDirectory)
    {
        var log = new Log();
        var complaints = new List<LogMessage>();
        log.MessageReceived += message =>
        {
            if (message.Type != LogType.Log)
                complaints.Add(message);
        };
        _ = new PreferenceStore(dataDirectory, log);
        return complaints;
    }
}
