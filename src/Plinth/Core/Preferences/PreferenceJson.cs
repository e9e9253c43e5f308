using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plinth.Core;

/// <summary>The preference file's text: one JSON object of string keys and 32-bit integer values.</summary>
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

    /// <summary>False for anything but an object whose values are all 32-bit integers, each key once.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out Dictionary<string, int>? values)
    {
        values = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;

            var parsed = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                    return false;
                if (!parsed.TryAdd(property.Name, value))
                    return false;
            }
            values = parsed;
            return true;
        }
    }
}
