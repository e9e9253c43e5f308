using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plinth.Core;

/// <summary>The preference file's text: one JSON object of string keys and 32-bit integer values, one key per line.</summary>
internal static class PreferenceJson
{
    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        // Relaxed escaping keeps CJK keys readable when a player opens the file.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
