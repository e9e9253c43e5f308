using System.Text;
using System.Text.Json;

namespace Plinth.Core;

/// <summary>
/// Reads what can be read from a preference file: every top-level key whose value is a 32-bit integer.
/// A file that is whole and holds nothing else reads as whole; anything else names what was dropped.
/// </summary>
internal static class PreferenceSalvage
{
    public static PreferenceContent Read(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>();
        // Editors on some systems put a byte order mark first; the reader does not expect one.
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        var end = ReadObject(bytes, values, dropped);
        if (end < bytes.Length)
            ReadLinesAfter(bytes[end..], values, dropped);
        return new PreferenceContent(values, dropped);
    }

    /// <summary>Walks the file as one JSON object; returns how far it got before the text stopped making sense.</summary>
    private static int ReadObject(ReadOnlySpan<byte> bytes, Dictionary<string, int> values, List<string> dropped)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        var consumed = 0;
        try
        {
            if (!reader.Read())
            {
                dropped.Add("an empty file");
                return bytes.Length;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                dropped.Add("a file that is not one JSON object");
                return bytes.Length;
            }
            consumed = (int)reader.BytesConsumed;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                Keep(key, ref reader, values, dropped);
                consumed = (int)reader.BytesConsumed;
            }
            // Here the object has ended: a file cut short throws instead.
            if (reader.Read())
                dropped.Add("text after the end of the object");
            return bytes.Length;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            dropped.Add($"unreadable text from byte {consumed}");
            return consumed;
        }
    }

    private static void Keep(string key, ref Utf8JsonReader reader, Dictionary<string, int> values, List<string> dropped)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
        {
            dropped.Add($"\"{key}\" (not a whole number)");
            reader.Skip();
            return;
        }
        if (!values.TryAdd(key, value))
            dropped.Add($"\"{key}\" (a second value)");
    }

    // The store writes one key per line, so after damage each later line can still stand alone.
    private static void ReadLinesAfter(ReadOnlySpan<byte> rest, Dictionary<string, int> values, List<string> dropped)
    {
        var text = Encoding.UTF8.GetString(rest);
        var newline = text.IndexOf('\n');
        if (newline < 0)
            return;
        foreach (var line in text[(newline + 1)..].Split('\n'))
        {
            var entry = line.Trim().TrimEnd(',');
            if (!entry.StartsWith('"'))
                continue;
            var bytes = Encoding.UTF8.GetBytes("{" + entry + "}");
            var lineValues = new Dictionary<string, int>(StringComparer.Ordinal);
            var lineDropped = new List<string>();
            ReadObject(bytes, lineValues, lineDropped);
            foreach (var (key, value) in lineValues)
                if (!values.TryAdd(key, value))
                    dropped.Add($"\"{key}\" (a second value)");
            dropped.AddRange(lineDropped.Where(reason => reason.StartsWith('"')));
        }
    }
}
